namespace ShortOrder.Game;

/// <summary>
/// One serving window (right, middle or left: window numbers 0, 1, 2) with everything the level controller
/// keeps per window: its customer objects, bubble and patience bar, its bonus-time button, and the calls
/// scheduled under the window's own names. Built once per level controller.
/// </summary>
internal sealed class CustomerWindow
{
    /// <summary>Names of the standing customer objects, by window number.</summary>
    public static readonly string[] CustomerNames = { "CustomerOne", "CustomerTwo", "CustomerThree" };

    private static readonly string[] TraceNames = { "right", "middle", "left" };

    /// <summary>Below this patience fill the seated customer turns angry (the right window's face changes a little earlier).</summary>
    private static readonly float[] AngryThresholds = { 0.11f, 0.1f, 0.1f };

    public required int Index { get; init; }

    /// <summary>"right", "middle" or "left", as the trace names the window.</summary>
    public string TraceName => TraceNames[Index];

    public required SceneObject Standing { get; init; }

    public required SceneObject Seated { get; init; }

    /// <summary>The order bubble over the window.</summary>
    public required SceneObject Bubble { get; init; }

    public required Image Patience { get; init; }

    /// <summary>The bonus-time button over the window.</summary>
    public required SceneObject RewardButton { get; init; }

    /// <summary>The number a bonus-time reward is granted under (1 right, 2 middle, 3 left).</summary>
    public int RewardCheck => Index + 1;

    public float AngryBelow => AngryThresholds[Index];

    public required Action PatienceTick { get; init; }

    public required Action Eating { get; init; }

    /// <summary>The call that frees the window after its customer has gone.</summary>
    public required Action Release { get; init; }

    /// <summary>The call that brings the window's next customer.</summary>
    public required Action Assign { get; init; }

    public CustomerProperties Customer => Standing.Require<CustomerProperties>();

    public static CustomerWindow[] BuildAll(Gameplay g) => new[]
    {
        new CustomerWindow
        {
            Index = 0, Standing = g.customers[0], Seated = g.sittingCustomers[0], Bubble = g.rightWindowRecipe,
            Patience = g.rightCustomerTimer, RewardButton = g.rewardedTimer1,
            PatienceTick = g.RightCustomerProgressBar, Eating = g.EatingOne, Release = g.CallRandomCustomerOnRight, Assign = g.AssignCustomerOnRight,
        },
        new CustomerWindow
        {
            Index = 1, Standing = g.customers[1], Seated = g.sittingCustomers[1], Bubble = g.middleWindowRecipe,
            Patience = g.middleCustomerTimer, RewardButton = g.rewardedTimer3,
            PatienceTick = g.MiddleCustomerProgressBar, Eating = g.EatingTwo, Release = g.CallRandomCustomerOnMiddle, Assign = g.AssignCustomerOnMiddle,
        },
        new CustomerWindow
        {
            Index = 2, Standing = g.customers[2], Seated = g.sittingCustomers[2], Bubble = g.leftWindowRecipe,
            Patience = g.leftCustomerTimer, RewardButton = g.rewardedTimer2,
            PatienceTick = g.LeftCustomerProgressBar, Eating = g.EatingThree, Release = g.CallRandomCustomerOnLeft, Assign = g.AssignCustomerOnLeft,
        },
    };

    /// <summary>Window number of a standing customer object, or -1 for any other object.</summary>
    public static int NumberOf(SceneObject customer) => Array.IndexOf(CustomerNames, customer.Name);
}
