using ShortOrder.Engine.Scene;

namespace ShortOrder.Engine.Animation;

/// <summary>
/// One state of an animator: how long it lasts, what it does to the object over that time, where it goes
/// when it ends (or that it loops), and the behaviours told on enter and exit.
/// </summary>
public sealed class AnimatorState
{
    public AnimatorState(string name, float length = 0f)
    {
        Name = name;
        Length = length;
    }

    public string Name { get; }

    /// <summary>Seconds; 0 lasts forever unless a trigger leaves it.</summary>
    public float Length { get; set; }

    /// <summary>The state entered when this one ends; null stays at the end.</summary>
    public string? Next { get; set; }

    public bool Loop { get; set; }

    /// <summary>Applies the state at a normalised time 0..1 to the animator's object.</summary>
    public Action<SceneObject, float>? Apply { get; set; }

    public List<StateBehaviour> Behaviours { get; } = new();

    /// <summary>Trigger name → state entered when the trigger is set while in this state.</summary>
    public Dictionary<string, string> Transitions { get; } = new();

    public override string ToString() => Name;
}
