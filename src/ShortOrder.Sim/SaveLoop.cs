using System.Globalization;
using ShortOrder.Engine.Scene;
using ShortOrder.Platform;

namespace ShortOrder.Sim;

/// <summary>
/// Books results into a real save, one after the other, as fast as it can, and prints each one once the store
/// has confirmed it: the child process that the kill test kills at random moments.
/// </summary>
public static class SaveLoop
{
    /// <summary>The key counting the bookings.</summary>
    public const string RoundKey = "KillRound";

    /// <summary>Coins per booking: the coins always equal the round times this.</summary>
    public const int CoinsPerRound = 10;

    /// <summary>Runs until killed (or <paramref name="rounds"/> bookings); every confirmed one is printed as "saved N".</summary>
    public static int Run(string folder, long rounds)
    {
        var store = SaveStore.Open(folder, new MemoryLog());
        var output = Console.Out;
        for (long i = 0; i < rounds; i++)
        {
            int round = store.GetInt(RoundKey) + 1;
            store.SetInt(RoundKey, round);
            store.SetInt(SaveStore.CoinsKey, round * CoinsPerRound);
            store.SetInt("STARS1", Math.Min(3, round / 50));
            if (!store.Save())
            {
                output.WriteLine("not saved");
                return 1;
            }
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"saved {round}"));
            output.Flush();
        }
        return 0;
    }
}
