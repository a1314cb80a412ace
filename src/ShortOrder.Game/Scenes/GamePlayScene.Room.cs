/*
 * Builds the dining side of the kitchen: the wall, three serving windows and the customers who
 * walk up to them. BuildRoom calls BuildWindow for each index, which lays out the seated and
 * walking customer, order bubble, patience bar and extra-time button and stores them in Gameplay.
 * ArrivalAnimator supplies the walk, BuildSlots fills the bubble with hidden dishes, and
 * AssignLooks then loads the customer frames. The window index ties it together: 0 is right, 1
 * middle, 2 left, in the names, positions and Gameplay arrays alike.
 */
using ShortOrder.Game;
using ShortOrder.Kitchen;
using static ShortOrder.Scenes.GamePlayLayout;
using static ShortOrder.Scenes.Kit;

namespace ShortOrder.Scenes;

public static partial class GamePlayScene
{
    private static readonly string[] CustomerNames = { "CustomerOne", "CustomerTwo", "CustomerThree" };
    /// <summary>
    /// Ordered by window index, like CustomerNames and WindowX; reordering one alone would put a
    /// customer or window under the wrong name.
    /// </summary>
    private static readonly string[] WindowNames = { "RightWindow", "MiddleWindow", "LeftWindow" };

    /// <summary>
    /// The wall is added first so that the windows stand in front of it. Run it once per Gameplay,
    /// because AssignLooks appends and a second run would double the frames.
    /// </summary>
    private static void BuildRoom(SceneObject kitchen, Gameplay gameplay)
    {
        Img(kitchen, "RoomWall", "room_wall", 0, RoomY, 1920, 390);
        var windows = Node(kitchen, "Windows", 0, 0);
        for (int k = 0; k < 3; k++) BuildWindow(windows, gameplay, k);
        AssignLooks(gameplay);
    }

    /// <summary>The four customer looks: walking frames, and seated idle, eating and angry frames.</summary>
    private static void AssignLooks(Gameplay gameplay)
    {
        // These arrays only gather Gameplay's own lists so that look n can be reached at n - 1;
        // the frames land in those lists, which must already exist.
        var standing = new[] { gameplay.characterOne, gameplay.characterTwo, gameplay.characterThree, gameplay.characterFour };
        var seated = new[] { gameplay.sittingcharacterOne, gameplay.sittingcharacterTwo, gameplay.sittingcharacterThree, gameplay.sittingcharacterFour };
        for (int n = 1; n <= 4; n++)
        {
            standing[n - 1].AddRange(new[] { 1, 2, 3 }.Select(f => Sprite.Get($"customer{n}_walk_{f}")));
            // idle, blink, two eating frames and a smile between them, angry
            seated[n - 1].AddRange(new[] { $"customer{n}_sit_1", $"customer{n}_sit_2", $"customer{n}_sit_5", $"customer{n}_sit_6", $"customer{n}_sit_5", $"customer{n}_angry" }.Select(Sprite.Get));
        }
    }

    /// <summary>The walk from the door to the window; its end seats the customer.</summary>
    private static Animator ArrivalAnimator(SceneObject standing, float seatX)
    {
        // Disabled at first, so building the room does not start the walk; it begins at "Arrive"
        // once the animator is enabled.
        var animator = standing.Add(new Animator { Enabled = false });
        float startX = seatX + 520f;
        var walk = animator.AddState(new AnimatorState("Arrive", 1.5f) { Next = "AtWindow" });
        walk.Apply = (obj, t) =>
        {
            if (obj.World is { ReduceMotion: true })
            {
                // calmer motion: the customer fades out at the door and in at the window, over the walk's time
                obj.Opacity = MathF.Abs(2f * t - 1f);
                // The jump from door to window comes at t = 0.5, exactly where the opacity is 0;
                // at t = 0.25 and 0.75 it is 0.5.
                obj.LocalPosition = new Vector3(t < 0.5f ? startX : seatX, SeatedY - 20, 0);
                return;
            }
            // The setting is read on each step, so a switch in mid-walk could otherwise leave the
            // customer half faded.
            obj.Opacity = 1f;
            // Six hops of up to 8 pixels: the sine is zero at each sixth of the walk, so the
            // customer starts and ends at the base height.
            float bob = MathF.Abs(MathF.Sin(t * MathF.PI * 6f)) * 8f;
            obj.LocalPosition = new Vector3(startX + (seatX - startX) * t, SeatedY - 20 + bob, 0);
        };
        walk.Behaviours.Add(new MyStateBerhaviour());
        animator.AddState(new AnimatorState("AtWindow"));
        animator.DefaultState = "Arrive";
        return animator;
    }

    /// <summary>
    /// Order of creation is order of drawing: the frame is added after the seated customer and
    /// covers part of them, while the walking customer, bubble and bar come later and stand in
    /// front of it.
    /// </summary>
    private static void BuildWindow(SceneObject windows, Gameplay gameplay, int k)
    {
        float x = WindowX[k];
        var window = Node(windows, WindowNames[k], x, 0);
        int look = k + 1;

        var seated = Img(window, $"Sitting{CustomerNames[k]}", $"customer{look}_sit_1", -40, SeatedY, SeatedSize.X, SeatedSize.Y).Hidden();
        Img(seated.Owner, "Angry", $"customer{look}_angry", 0, 0, SeatedSize.X, SeatedSize.Y).Hidden();
        gameplay.sittingCustomers[k] = seated.Owner;

        Img(window, "Frame", "serving_window", 0, WindowY, WindowSize.X, WindowSize.Y);

        var seatedLoops = seated.Owner;
        seatedLoops.Add(new FrameAnimation { FramesPerSecond = 1.6f });
        // The faster loop starts disabled so that the two do not drive the same image at once.
        seatedLoops.Add(new FrameAnimation { FramesPerSecond = 5f, Enabled = false });

        var standing = Img(window, CustomerNames[k], $"customer{look}_walk_1", -40, SeatedY - 20, StandingSize.X, StandingSize.Y).Hidden();
        gameplay.customers[k] = standing.Owner;
        standing.Owner.Add(new FrameAnimation { FramesPerSecond = 8f });
        // The seat is given relative to the window and matches the seated image's x of -40, so the
        // change from walking to sitting causes no sideways jump.
        ArrivalAnimator(standing.Owner, -40);
        int windowNumber = k;
        var onTable = standing.Owner.Add(new CustomerEvent());
        onTable.CustomerOnTable.Add(() => gameplay.CustomerReachedWindow(windowNumber));

        var bubble = Img(window, $"RecipeBubble{k + 1}", "order_bubble", BubbleOffsetX, BubbleY, BubbleSize.X, BubbleSize.Y).Hidden();
        gameplay.customersRecipe[k] = bubble.Owner;
        // The bubble points to the walking customer, and that object carries the
        // CustomerProperties with the bubble's slots and ticks.
        bubble.Owner.Add(new CustomerRecipe { customerToThisRecipe = standing.Owner });
        var properties = standing.Owner.Add(new CustomerProperties());
        BuildSlots(bubble.Owner, properties);

        var patience = Node(window, $"Patience{k + 1}", BubbleOffsetX, PatienceY, PatienceSize.X, PatienceSize.Y).Hidden();
        Shape(patience, "Back", Palette.BarBack, 0, 0, PatienceSize.X + 8, PatienceSize.Y + 8, 12);
        var fill = Img(patience, "Fill", "bar_green", 0, 0, PatienceSize.X, PatienceSize.Y);
        fill.FillMethod = FillMethod.Horizontal;

        // more time for a bonus break, offered once patience runs low
        var reward = Btn(window, k switch { 0 => "RewardedTimer1", 1 => "RewardedTimer3", _ => "RewardedTimer2" }, "button_round", BubbleOffsetX - 124, PatienceY + 2, 58, 58, k switch
        {
            // the middle window's button is rewardedTimer3 and refills the middle bar (check 2), the left one the reverse
            0 => gameplay.rewardedTimer1Click,
            1 => gameplay.rewardedTimer2Click,
            _ => gameplay.rewardedTimer3Click,
        }).Owner.Hidden();
        Img(reward, "Icon", "icon_clock", 0, 0, 40, 40);
        // Must agree with the button's name and click handler above: for k = 1 the name and field
        // are number 3, but the handler is rewardedTimer2Click.
        switch (k)
        {
            case 0: gameplay.rewardedTimer1 = reward; break;
            case 1: gameplay.rewardedTimer3 = reward; break;
            default: gameplay.rewardedTimer2 = reward; break;
        }
        // No crossing of numbers here: bubble and bar go to the fields named after the window's
        // real position.
        switch (k)
        {
            case 0: gameplay.rightWindowRecipe = bubble.Owner; gameplay.rightCustomerTimer = fill; break;
            case 1: gameplay.middleWindowRecipe = bubble.Owner; gameplay.middleCustomerTimer = fill; break;
            default: gameplay.leftWindowRecipe = bubble.Owner; gameplay.leftCustomerTimer = fill; break;
        }
    }

    /// <summary>The six order slots of a window, each holding one hidden entry per dish of the catalogue.</summary>
    private static void BuildSlots(SceneObject bubble, CustomerProperties properties)
    {
        (SceneObject Slot, SceneObject Tick) Slot(SceneObject group, string name, float x, float size)
        {
            var slot = Node(group, name, x, 8, size, size);
            for (int d = 0; d < DishCatalogue.Dishes.Count; d++)
            {
                var dish = DishCatalogue.Dishes[d];
                var entry = Img(slot, dish.RecipeName, dish.OrderSpriteId, 0, 0, size, size).Hidden();
                entry.Owner.Add(new ItemName { recipeName = dish.RecipeName, value = dish.ScenePrice });
            }
            // The tick belongs to the group, not the slot, so the slot's children are dish entries
            // only. It sits at the lower right: for size 116 at x 0, about (37, -27).
            var tick = Img(group, name + "Tick", "tick", x + size * 0.32f, 8 - size * 0.3f, 44, 44).Hidden();
            return (slot, tick.Owner);
        }

        var one = Node(bubble, "TypeOne", 0, 0);
        (properties.typeOne_FirstItem, properties.typeOne_FirstItemMatchedTick) = Slot(one, "FirstItem", 0, 116);

        var two = Node(bubble, "TypeTwo", 0, 0);
        (properties.typeTwo_FirstItem, properties.typeTwo_FirstItemMatchedTick) = Slot(two, "FirstItem", -62, 100);
        (properties.typeTwo_SecondItem, properties.typeTwo_SecondItemMatchedTick) = Slot(two, "SecondItem", 62, 100);

        // Dishes shrink as the order grows, 116, 100, then 84 pixels; at 92 apart, three leave
        // gaps of 8.
        var three = Node(bubble, "TypeThree", 0, 0);
        (properties.typeThree_FirstItem, properties.typeThree_FirstItemMatchedTick) = Slot(three, "FirstItem", -92, 84);
        (properties.typeThree_SecondItem, properties.typeThree_SecondItemMatchedTick) = Slot(three, "SecondItem", 0, 84);
        (properties.typeThree_ThirdItem, properties.typeThree_ThirdItemMatchedTick) = Slot(three, "ThirdItem", 92, 84);
    }
}
