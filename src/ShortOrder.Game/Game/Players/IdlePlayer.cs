namespace ShortOrder.Game.Players;

/// <summary>Starts the level and serves nothing.</summary>
public sealed class IdlePlayer : TapPlayer
{
    protected override SceneObject? Choose(Scene scene) => null;
}
