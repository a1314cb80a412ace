using System.Numerics;
using ShortOrder.Desktop.Rendering;
using ShortOrder.Engine.Animation;
using ShortOrder.Engine.Input;
using ShortOrder.Engine.Scene;
using ShortOrder.Engine.Ui;
using ShortOrder.Tests.Harness;

namespace ShortOrder.Tests.Desktop;

/// <summary>
/// The static layer's plan: what is still joins the layer, what changes leaves it and is painted again where it
/// was, the layer is painted in full when the window or the camera changes, and items drawn under a layer item
/// that comes after them are patched.
/// </summary>
public sealed class StaticLayerTests
{
    /// <summary>
    /// Shared by the tests as the starting size; the resize test must pick another one to cause a
    /// change.
    /// </summary>
    private static readonly Viewport Window = new(1280, 720);

    private sealed class Kitchen
    {
        public Kitchen()
        {
            Fixture = new EngineFixture(scene =>
            {
                var camera = scene.Create("Camera");
                camera.Add(new Camera { OrthographicSize = 5.4f });
                var room = scene.Create("Room");
                room.LocalScale = new Vector3(0.01f, 0.01f, 1f);
                Floor = Img(room, "Floor", "kitchen_floor", 0, -200, 1920, 600);
                // the customer stands behind the window's sill: drawn before it, and under it
                Customer = Img(room, "Customer", "customer1_sit_1", 0, 100, 200, 240);
                Sill = Img(room, "Sill", "serving_window", 0, 60, 500, 380);
                Lock = Img(room, "Lock", "lock", 600, -300, 100, 120);
                var hud = scene.Create("HUD");
                hud.Add(new Canvas());
                var label = hud.AddChild("Coins");
                label.Size = new Vector2(200, 60);
                Coins = label.Add(new Label { Text = "12", FontSize = 40 });
                // a recipe card over the kitchen, shown later
                Card = hud.AddChild("Card");
                Card.Size = new Vector2(800, 500);
                Card.Add(new Image { Sprite = Sprite.Get("panel") });
                Card.SetActive(false);
            });
            Fixture.World.Viewport = Window;
        }

        public EngineFixture Fixture { get; }

        /// <summary>
        /// The nodes are assigned in the scene callback of the constructor, which the compiler
        /// cannot follow; hence the null! here and below.
        /// </summary>
        public SceneObject Floor { get; private set; } = null!;

        public SceneObject Customer { get; private set; } = null!;

        public SceneObject Sill { get; private set; } = null!;

        public SceneObject Lock { get; private set; } = null!;

        public Label Coins { get; private set; } = null!;

        public SceneObject Card { get; private set; } = null!;

        public DrawList List { get; } = new();

        public StaticLayer Layer { get; } = new();

        private readonly FixedSlots _slots = new();

        /// <summary>One frame: the scene steps, the list is made and the layer plans.</summary>
        public void Frame(bool customerMoves = true)
        {
            if (customerMoves) Customer.LocalPosition += new Vector3(1, 0, 0);
            Fixture.Step();
            var world = Fixture.World;
            List.Build(world.Scenes.Active, world.Viewport, world.MainCamera, _slots, new FixedWidthText());
            Layer.Plan(List);
        }

        public void Frames(int n, bool customerMoves = true)
        {
            for (int i = 0; i < n; i++) Frame(customerMoves);
        }

        public bool OnTop(SceneObject node) => Layer.OnTop.Any(i => ReferenceEquals(List[i].Source.Owner, node));

        /// <summary>
        /// Finds the first item drawn for the node in the latest list, and throws if there is none.
        /// A test that hides a node must therefore take its bounds beforehand.
        /// </summary>
        public ref DrawItem ItemOf(SceneObject node)
        {
            for (int i = 0; i < List.Count; i++)
            {
                if (ReferenceEquals(List[i].Source.Owner, node)) return ref List[i];
            }
            throw new InvalidOperationException($"{node.Name} is not drawn");
        }

        private static SceneObject Img(SceneObject parent, string name, string sprite, float x, float y, float w, float h)
        {
            var node = parent.AddChild(name);
            node.LocalPosition = new Vector3(x, y, 0);
            node.Size = new Vector2(w, h);
            node.Add(new Image { Sprite = Sprite.Get(sprite) });
            return node;
        }
    }

    /// <summary>
    /// A single rectangle has to cover the whole area, give or take a pixel a side: 101 to 199
    /// passes for 100 to 200. Two halves that only cover it together do not count, and an empty
    /// list gives false.
    /// </summary>
    private static bool Covers(IReadOnlyList<ScreenRect> rects, ScreenRect area) =>
        rects.Any(r => r.X0 <= area.X0 + 1 && r.Y0 <= area.Y0 + 1 && r.X1 >= area.X1 - 1 && r.Y1 >= area.Y1 - 1);

    [Fact]
    public void StillItems_JoinTheLayerOnce_PaintedInFull_AndMovingOnesStayOut()
    {
        var k = new Kitchen();
        int fullRepaintFrames = 0;
        // Long enough for the view to settle and for items to count as still, with a few frames to
        // spare. The other tests use the same sum as their warm-up.
        for (int i = 0; i < StaticLayer.StableFrames + StaticLayer.SettleFrames + 5; i++)
        {
            k.Frame();
            if (k.Layer.FullRepaint) fullRepaintFrames++;
        }

        Assert.True(k.Layer.InUse);
        // A count of 1 also shows that the customer's movement does not trigger further full
        // repaints.
        Assert.Equal(1, fullRepaintFrames);
        Assert.True(k.ItemOf(k.Floor).InLayer);
        Assert.True(k.ItemOf(k.Sill).InLayer);
        Assert.True(k.ItemOf(k.Lock).InLayer);
        Assert.False(k.ItemOf(k.Customer).InLayer);
        // a label that says the same joins it too
        Assert.True(k.ItemOf(k.Coins.Owner).InLayer);
    }

    [Fact]
    public void ALabelWhoseTextChanges_LeavesTheLayer_AndIsPaintedOutWhereItWas()
    {
        var k = new Kitchen();
        k.Frames(StaticLayer.StableFrames + StaticLayer.SettleFrames + 5);
        // Taken before the change, since the layer has to paint over the place where the old text
        // was.
        var was = k.ItemOf(k.Coins.Owner).Bounds;

        k.Coins.Text = "13";
        k.Frame();

        Assert.False(k.ItemOf(k.Coins.Owner).InLayer);
        Assert.False(k.Layer.FullRepaint);
        Assert.True(Covers(k.Layer.Repaints, was));
    }

    [Fact]
    public void AnItemUnderALaterLayerItem_IsPatched_WhereTheyOverlap()
    {
        var k = new Kitchen();
        k.Frames(StaticLayer.StableFrames + StaticLayer.SettleFrames + 5);

        var customer = k.ItemOf(k.Customer).Bounds;
        var sill = k.ItemOf(k.Sill).Bounds;
        // Guards the next check: without an overlap there would be nothing to patch.
        Assert.True(customer.Overlaps(sill));
        Assert.True(Covers(k.Layer.Patches, customer.Intersect(sill)), "the customer's overlap with the sill is not patched");
        // the floor is under the customer but before it: no patch reaches past the customer
        Assert.All(k.Layer.Patches, p => Assert.True(p.X0 >= customer.X0 - 1 && p.Y0 >= customer.Y0 - 1 && p.X1 <= customer.X1 + 1 && p.Y1 <= customer.Y1 + 1, $"patch {p} reaches past {customer}"));
    }

    [Fact]
    public void ALayerItemThatDisappears_IsPaintedOutWhereItWas_WithoutAFullRepaint()
    {
        var k = new Kitchen();
        k.Frames(StaticLayer.StableFrames + StaticLayer.SettleFrames + 5);
        var lockBounds = k.ItemOf(k.Lock).Bounds;

        // a station opens: its lock goes
        k.Lock.SetActive(false);
        k.Frame();

        Assert.True(k.Layer.InUse);
        Assert.False(k.Layer.FullRepaint);
        Assert.True(Covers(k.Layer.Repaints, lockBounds), "the lock's place in the layer is not painted again");
        // the floor, the sill and the coins label stay
        Assert.Equal(3, k.Layer.LayerCount);

        // The old place is painted once; by the next frame there is nothing left to repaint,
        // although the customer still moves.
        k.Frame();
        Assert.Empty(k.Layer.Repaints);
    }

    [Fact]
    public void ALayerItemThatChanges_LeavesTheLayer_AndWaitsTwiceAsLongToComeBack()
    {
        var k = new Kitchen();
        k.Frames(StaticLayer.StableFrames + StaticLayer.SettleFrames + 5);

        k.Lock.Require<Image>().Color = new Color(1, 0.5f, 0.5f);
        k.Frame();
        Assert.False(k.ItemOf(k.Lock).InLayer);
        Assert.True(Covers(k.Layer.Repaints, k.ItemOf(k.Lock).Bounds));

        // still for longer than a new item must be, but not twice as long
        k.Frames(2 * StaticLayer.StableFrames - 1);
        Assert.False(k.ItemOf(k.Lock).InLayer);
        // The rest of the wait plus the gap the layer keeps between additions, so that the gap
        // cannot be what holds the lock back.
        k.Frames(StaticLayer.StableFrames + StaticLayer.FramesBetweenAdditions);
        Assert.True(k.ItemOf(k.Lock).InLayer);
    }

    [Fact]
    public void ACustomerWhoSitsStill_JoinsTheLayer_PaintedInWhereSheSits()
    {
        var k = new Kitchen();
        k.Frames(StaticLayer.StableFrames + StaticLayer.SettleFrames + 5);
        Assert.False(k.ItemOf(k.Customer).InLayer);

        bool painted = false;
        for (int i = 0; i < StaticLayer.StableFrames + StaticLayer.FramesBetweenAdditions + 1; i++)
        {
            k.Frame(customerMoves: false);
            // Repaints holds only the current frame's plan, so it is checked on each pass and
            // remembered. Full repaints are excluded because she should be added by a partial one.
            painted |= !k.Layer.FullRepaint && Covers(k.Layer.Repaints, k.ItemOf(k.Customer).Bounds);
        }

        Assert.True(k.ItemOf(k.Customer).InLayer);
        Assert.True(painted);
        // With her in the layer, nothing that changes is left beneath the sill.
        Assert.Empty(k.Layer.Patches);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnItemThatAppears_JoinsTheLayerAtOnce_OnlyWhenTheLayerIsPaintedInFullThatFrame(bool bigChange)
    {
        var k = new Kitchen();
        // Hidden through the warm-up, so the lock is new to the layer when it shows.
        k.Lock.SetActive(false);
        k.Frames(StaticLayer.StableFrames + StaticLayer.SettleFrames + 5);

        // the briefing's backdrop goes (most of the screen to paint again) as a station's lock shows, or the lock alone
        if (bigChange) k.Floor.SetActive(false);
        k.Lock.SetActive(true);
        k.Frame();

        // Both answers follow the same flag: a full repaint takes the new lock in at once, while a
        // lock appearing alone must first prove still.
        Assert.Equal(bigChange, k.Layer.FullRepaint);
        Assert.Equal(bigChange, k.ItemOf(k.Lock).InLayer);
        // one that moves is never layered on sight
        Assert.False(k.ItemOf(k.Customer).InLayer);
    }

    [Fact]
    public void AStillItem_JoinsTheLayer_WhenPartOfItIsPaintedAgainAnyway()
    {
        var k = new Kitchen();
        k.Frames(StaticLayer.StableFrames + StaticLayer.SettleFrames + 5);
        // she sits still long enough to join, but the last addition was too recent to make one for her alone
        k.Frames(StaticLayer.StableFrames + 1, customerMoves: false);
        Assert.False(k.ItemOf(k.Customer).InLayer);

        // the lock changes: that part of the layer is painted again, and she joins in the same painting
        k.Lock.Require<Image>().Color = new Color(1, 0.5f, 0.5f);
        // A single frame, so her joining can only be due to the repaint the lock causes.
        k.Frame(customerMoves: false);

        Assert.True(k.ItemOf(k.Customer).InLayer);
        Assert.False(k.Layer.FullRepaint);
        Assert.True(Covers(k.Layer.Repaints, k.ItemOf(k.Customer).Bounds));
    }

    [Theory]
    // a card over most of the kitchen joins as soon as it is still: drawing it over the layer every frame costs more
    [InlineData(800f, 500f, true)]
    // a small sign waits for the next addition
    [InlineData(100f, 60f, false)]
    public void AStillItemThatCoversMuchOfTheScreen_JoinsWithoutWaitingForTheNextAddition(float width, float height, bool joins)
    {
        var k = new Kitchen();
        k.Frames(StaticLayer.StableFrames + StaticLayer.SettleFrames + 5);
        k.Card.Size = new Vector2(width, height);
        k.Card.SetActive(true);

        k.Frames(StaticLayer.StableFrames);
        Assert.False(k.ItemOf(k.Card).InLayer);
        k.Frame();

        Assert.Equal(joins, k.ItemOf(k.Card).InLayer);
        if (!joins) return;
        // nothing of the layer lies over it: it is painted over the layer as it stands, nothing under it again
        Assert.False(k.Layer.FullRepaint);
        Assert.Empty(k.Layer.Repaints);
        Assert.True(k.OnTop(k.Card));
    }

    [Fact]
    public void AJoiningItemOverAPartPaintedAgainAnyway_IsPaintedWithThatPart_NotOverIt()
    {
        var k = new Kitchen();
        k.Frames(StaticLayer.StableFrames + StaticLayer.SettleFrames + 5);
        // the card lies over the whole kitchen, the lock too
        k.Card.Size = new Vector2(4000, 3000);
        k.Card.SetActive(true);
        k.Frames(StaticLayer.StableFrames);

        // the lock under it changes as it joins: blending the card over a part painted out would draw it twice there
        k.Lock.Require<Image>().Color = new Color(1, 0.5f, 0.5f);
        k.Frame();

        Assert.True(k.ItemOf(k.Card).InLayer);
        Assert.False(k.OnTop(k.Card));
        Assert.True(k.Layer.FullRepaint || Covers(k.Layer.Repaints, k.ItemOf(k.Card).Bounds.Intersect(new ScreenRect(0, 0, Window.Width, Window.Height))));
    }

    [Fact]
    public void ABurstUnderALaterLayerItem_IsPatchedAroundItsParticles_NotAcrossTheSpaceBetweenThem()
    {
        var k = new Kitchen();
        var burst = k.Fixture.Scene.Find("Room")!.AddChild("Burst");
        burst.SetAsFirstSibling();
        burst.LocalPosition = k.Sill.LocalPosition;
        var effect = burst.Add(new ParticleEffect { Count = 6, Speed = 900, Gravity = 0, ParticleSize = 20, Lifetime = 5 });
        k.Frames(StaticLayer.StableFrames + StaticLayer.SettleFrames + 5, customerMoves: false);
        effect.Play();
        k.Frames(12, customerMoves: false);

        var sill = k.ItemOf(k.Sill);
        Assert.True(sill.InLayer);
        var drawn = k.ItemOf(burst);
        var boxes = effect.Particles.ToArray().Select(p => DrawList.ParticleBox(p, drawn.Screen)).ToList();
        var under = boxes.Where(b => b.Overlaps(sill.Bounds)).Select(b => b.Intersect(sill.Bounds)).ToList();
        Assert.NotEmpty(under);
        foreach (var b in under) Assert.True(Covers(k.Layer.Patches, b), $"the particle at {b} is not patched");

        // a point under the sill and inside the burst's box, but clear of every particle, is left alone
        var gap = drawn.Bounds.Intersect(sill.Bounds);
        var clear = (from x in Enumerable.Range((int)gap.X0, (int)(gap.X1 - gap.X0))
                     from y in Enumerable.Range((int)gap.Y0, (int)(gap.Y1 - gap.Y0))
                     where boxes.All(b => !Inside(b.Outward(2f), x, y))
                     select (X: x, Y: y)).First();
        Assert.DoesNotContain(k.Layer.Patches, p => Inside(p, clear.X, clear.Y));
    }

    private static bool Inside(ScreenRect r, float x, float y) => x >= r.X0 && x <= r.X1 && y >= r.Y0 && y <= r.Y1;

    [Fact]
    public void AResizedWindow_TurnsTheLayerOff_UntilItSettles_ThenPaintsItInFull()
    {
        var k = new Kitchen();
        k.Frames(StaticLayer.StableFrames + StaticLayer.SettleFrames + 5);

        k.Fixture.World.Viewport = new Viewport(1600, 900);
        k.Frame();
        Assert.False(k.Layer.InUse);
        Assert.False(k.ItemOf(k.Floor).InLayer);

        // Covers the settling time and one frame more: exactly one full repaint must fall within
        // it, not one per frame.
        int full = 0;
        for (int i = 0; i < StaticLayer.SettleFrames + 1; i++)
        {
            k.Frame();
            if (k.Layer.FullRepaint) full++;
        }
        Assert.Equal(1, full);
        Assert.True(k.Layer.InUse);
        Assert.True(k.ItemOf(k.Floor).InLayer);
    }

    [Fact]
    public void AZoomingCamera_TurnsTheLayerOff_WhileItMoves()
    {
        var k = new Kitchen();
        k.Frames(StaticLayer.StableFrames + StaticLayer.SettleFrames + 5);

        var camera = k.Fixture.World.MainCamera!;
        // The size goes from 5.4 to 4.4 in twenty steps, and the layer must stay off at each of
        // them, not just the first.
        for (int i = 0; i < 20; i++)
        {
            camera.OrthographicSize -= 0.05f;
            k.Frame();
            Assert.False(k.Layer.InUse);
        }
        int full = 0;
        for (int i = 0; i < StaticLayer.SettleFrames + 1; i++)
        {
            k.Frame();
            if (k.Layer.FullRepaint) full++;
        }
        Assert.Equal(1, full);
        Assert.True(k.ItemOf(k.Sill).InLayer);
    }

    [Fact]
    public void LayerItemsThatChangeOrder_RepaintTheLayerInFull()
    {
        var k = new Kitchen();
        k.Frames(StaticLayer.StableFrames + StaticLayer.SettleFrames + 5);

        // Only the order changes: the lock now comes before the floor, while no item moves or
        // changes its look. Painting single areas again is not enough for the plan here.
        k.Lock.SetAsFirstSibling();
        k.Frame();

        Assert.True(k.Layer.FullRepaint);
    }

    [Fact]
    public void TurnedOff_NothingIsLayered()
    {
        var k = new Kitchen();
        // Set before the first frame, then run for as long as the warm-up that gives the other
        // tests a layer, so its absence comes from this switch.
        k.Layer.Disabled = true;
        k.Frames(StaticLayer.StableFrames + StaticLayer.SettleFrames + 5);

        Assert.False(k.Layer.InUse);
        Assert.All(Enumerable.Range(0, k.List.Count), i => Assert.False(k.List[i].InLayer));
    }
}
