/*
 * Picks how Tween.Update treats progress past an end: finish, wrap or reverse.
 */
namespace ShortOrder.Engine.Tweening;

public enum TweenStyle
{
    Once,
    Loop,
    PingPong,
}
