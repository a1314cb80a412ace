namespace ShortOrder.Game.Players;

/// <summary>
/// The scripted player's hands at one station: looks at the station and the open orders and names the next
/// thing to tap there, or nothing. One subclass per station; the player asks each in turn.
/// </summary>
public abstract class StationCook
{
    /// <summary>The station's scene object under the kitchen, e.g. "Burger".</summary>
    public abstract string StationName { get; }

    /// <summary>
    /// The next tap at <paramref name="station"/> (shown and open) towards what <paramref name="orders"/> want,
    /// or null. Called only when the player is ready to tap; an answer is tapped at once.
    /// </summary>
    public abstract SceneObject? NextTap(SceneObject station, KitchenOrders orders);

    /// <summary>The station's object at <paramref name="path"/>; the scene must have it.</summary>
    protected static SceneObject At(SceneObject station, string path) => station.Require(path);

    /// <summary>A second pan or plate that its "Lock" still closes.</summary>
    protected static bool IsLocked(SceneObject onPanOrPlate) => Kitchen.Station.IsLocked(onPanOrPlate);

    protected static bool Shows(SceneObject obj, string spriteId) => obj.ActiveSelf && obj.GetComponent<Image>()?.Sprite?.Id == spriteId;
}
