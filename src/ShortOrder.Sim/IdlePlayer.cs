using ShortOrder.Engine.Scene;

namespace ShortOrder.Sim;

/// <summary>Starts the level and serves nothing.</summary>
public sealed class IdlePlayer : IPlayer
{
    public void Think(World world)
    {
    }
}
