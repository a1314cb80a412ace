namespace ShortOrder.Game.Players;

/// <summary>Someone at the controls: looks at the running world once per frame and may press the pointer.</summary>
public interface IPlayer
{
    void Think(World world);
}
