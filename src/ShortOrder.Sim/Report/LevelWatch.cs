using ShortOrder.Engine.Scene;
using ShortOrder.Engine.Ui;
using ShortOrder.Game;

namespace ShortOrder.Sim.Report;

/// <summary>
/// Watches one level for the balance report, reading only what the game shows and traces: the patience left
/// on the window's bar at each serving, and the dishes a customer still wanted when leaving unserved.
/// </summary>
public sealed class LevelWatch
{
    /// <summary>The windows in the trace's words, by window number.</summary>
    public static readonly string[] WindowNames = { "right", "middle", "left" };

    private readonly List<string>[] _wanted = { new(), new(), new() };
    private readonly bool[] _paid = new bool[3];
    private Gameplay? _gameplay;

    public double PatienceSum { get; private set; }

    public int Servings { get; private set; }

    /// <summary>Customers lost at each window, by window number.</summary>
    public int[] LostByWindow { get; } = new int[3];

    /// <summary>Dishes that left with a lost customer, by dish name.</summary>
    public Dictionary<string, int> LostByDish { get; } = new(StringComparer.Ordinal);

    /// <summary>Begins watching <paramref name="gameplay"/> once the level is loaded.</summary>
    public void Attach(Gameplay gameplay) => _gameplay = gameplay;

    /// <summary>A trace line, as the game writes it (without its time).</summary>
    public void OnTrace(string line)
    {
        if (_gameplay is null) return;
        if (line.StartsWith("serve window=", StringComparison.Ordinal) && Window(line, "serve window=") is int k and >= 0)
        {
            PatienceSum += Patience(_gameplay, k).FillAmount;
            Servings++;
        }
        else if (line.StartsWith("pay customer=", StringComparison.Ordinal))
        {
            int paid = Array.IndexOf(CustomerWindowNames, Word(line, "pay customer="));
            if (paid >= 0) _paid[paid] = true;
        }
        else if (line.StartsWith("seated window=", StringComparison.Ordinal) && Window(line, "seated window=") is int s and >= 0)
        {
            _paid[s] = false;
        }
        else if (line.StartsWith("leave window=", StringComparison.Ordinal) && Window(line, "leave window=") is int left and >= 0)
        {
            if (!_paid[left])
            {
                LostByWindow[left]++;
                foreach (var dish in _wanted[left]) LostByDish[dish] = LostByDish.GetValueOrDefault(dish) + 1;
            }
            _paid[left] = false;
        }
    }

    /// <summary>After every frame: what each seated customer still wants, as the bubbles show it.</summary>
    public void AfterFrame()
    {
        if (_gameplay is null) return;
        for (int k = 0; k < 3; k++)
        {
            var wanted = _wanted[k];
            wanted.Clear();
            if (!_gameplay.customersRecipe[k].ActiveSelf) continue;
            var cp = _gameplay.customers[k].Require<CustomerProperties>();
            Add(wanted, cp.typeOne_FirstItemSelected);
            Add(wanted, cp.typeTwo_FirstItemSelected);
            Add(wanted, cp.typeTwo_SecondItemSelected);
            Add(wanted, cp.typeThree_FirstItemSelected);
            Add(wanted, cp.typeThree_SecondItemSelected);
            Add(wanted, cp.typeThree_ThirdItemSelected);
        }
    }

    // the standing customers' names, by window number, as the pay line names them
    private static readonly string[] CustomerWindowNames = { "CustomerOne", "CustomerTwo", "CustomerThree" };

    private static void Add(List<string> wanted, SceneObject? entry)
    {
        if (entry is { ActiveSelf: true }) wanted.Add(entry.Require<ItemName>().recipeName);
    }

    private static Image Patience(Gameplay g, int window) => window switch
    {
        0 => g.rightCustomerTimer,
        1 => g.middleCustomerTimer,
        _ => g.leftCustomerTimer,
    };

    private static int Window(string line, string prefix) => Array.IndexOf(WindowNames, Word(line, prefix));

    private static string Word(string line, string prefix)
    {
        int end = line.IndexOf(' ', prefix.Length);
        return end < 0 ? line[prefix.Length..] : line[prefix.Length..end];
    }
}
