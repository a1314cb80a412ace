using ShortOrder.Engine.Scene;

namespace ShortOrder.Engine.Animation;

/// <summary>A named, timed change of an object, played by a <see cref="ClipAnimation"/>.</summary>
public sealed record AnimationClip(string Name, float Length, Action<SceneObject, float> Apply);
