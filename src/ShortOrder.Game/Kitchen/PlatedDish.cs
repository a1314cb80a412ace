namespace ShortOrder.Kitchen;

/// <summary>
/// A dish as it waits to be served: the scene name serving knows it by, the station it comes from, the picture
/// that flies to the window, the holder of that flight, and the calls that follow a serve.
/// </summary>
/// <param name="SceneName">The plated object's name, e.g. "Burger1".</param>
/// <param name="Station">The station's scene object under the kitchen, e.g. "Burger".</param>
/// <param name="RecipeName">The dish name it is plated with (a pizza's is set when it is plated).</param>
/// <param name="SpriteId">The picture of the dish, on its plate and in flight.</param>
/// <param name="HolderName">The fly-over holder's name, e.g. "TweenBurger1".</param>
/// <param name="Holder">The live fly-over holder.</param>
/// <param name="AfterEffects">The station's call once a customer has taken the dish.</param>
/// <param name="ReadyLabel">The counter's ready count for this dish, when it has one.</param>
public sealed record PlatedDish(
    string SceneName,
    string Station,
    string RecipeName,
    string SpriteId,
    string HolderName,
    Func<SceneObject> Holder,
    Action<SceneObject> AfterEffects,
    Func<StatusBarManage, Label>? ReadyLabel);
