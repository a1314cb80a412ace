namespace ShortOrder.Game;

/// <summary>Receives one line per game event (arrival, patience start, angry, leave, serve, level end) with its game time.</summary>
public sealed class GameTrace
{
    private readonly Action<double, string> _sink;

    public GameTrace(Action<double, string> sink)
    {
        _sink = sink;
    }

    public void Emit(double time, string line) => _sink(time, line);

    /// <summary>Writes <paramref name="line"/> at the world's game time, when a trace listens.</summary>
    public static void Write(World world, string line) => world.Services.Find<GameTrace>()?.Emit(world.Clock.Time, line);
}
