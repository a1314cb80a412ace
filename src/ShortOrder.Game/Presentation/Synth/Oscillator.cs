using System.Runtime.CompilerServices;

namespace ShortOrder.Presentation.Synth;

/// <summary>
/// One cycle of each waveform as a table, read with linear interpolation; phases are in cycles (0..1). A music
/// loop is millions of samples, and computing the shapes per sample made the music alone take most of a second.
/// 4096 points stay within 1e-6 of the true curve.
/// </summary>
internal static class Oscillator
{
    private const int TableSize = 4096;

    // How hard the sine is driven into tanh for the soft square: higher is squarer and buzzier.
    private const double SquareDrive = 3.5;

    private static readonly double[] SineTable = BuildTable(p => Math.Sin(2 * Math.PI * p));

    // Starts at 0 rising like the others; its corners fall exactly on table points, so it stays sharp.
    private static readonly double[] TriangleTable = BuildTable(p => 1 - 4 * Math.Abs((p + 0.25) % 1 - 0.5));

    private static readonly double[] SoftSquareTable =
        BuildTable(p => Math.Tanh(SquareDrive * Math.Sin(2 * Math.PI * p)) / Math.Tanh(SquareDrive));

    /// <summary>The table of one cycle of <paramref name="wave"/>, for <see cref="Read"/>.</summary>
    public static double[] Table(Waveform wave) => wave switch
    {
        Waveform.Sine => SineTable,
        Waveform.Triangle => TriangleTable,
        Waveform.SoftSquare => SoftSquareTable,
        _ => throw new ArgumentOutOfRangeException(nameof(wave), wave, "unknown waveform"),
    };

    /// <summary>Reads a cycle table at <paramref name="phase"/> cycles (0..1).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static double Read(double[] table, double phase)
    {
        double x = phase * TableSize;
        int i = (int)x;
        if ((uint)i >= TableSize) i = i < 0 ? 0 : TableSize - 1;
        double a = table[i];
        return a + (x - i) * (table[i + 1] - a);
    }

    private static double[] BuildTable(Func<double, double> shape)
    {
        // One extra point, equal to the first, so interpolation at the end of the cycle needs no wrap.
        var table = new double[TableSize + 1];
        for (int i = 0; i <= TableSize; i++) table[i] = shape((double)i / TableSize);
        return table;
    }
}
