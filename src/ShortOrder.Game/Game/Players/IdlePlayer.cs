namespace ShortOrder.Game.Players;

/// <summary>Starts the level and serves nothing.</summary>
public sealed class IdlePlayer : IPlayer
{
    public void Think(World world)
    {
    }
}
