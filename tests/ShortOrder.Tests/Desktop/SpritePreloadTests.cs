/*
 * Compares the set of sprites and pixel sizes that SpriteSurvey.Collect asks for in a scene with
 * what that scene holds and draws. What it holds is found by a separate reflection walk over the
 * components; what it draws is found by building a DrawList each frame against RecordingSlots,
 * which writes down each request and rasterises nothing. Tests that play take the survey before
 * the first drawn frame, so a sprite that only turns up later counts as a miss. Sizes compare only
 * when survey and drawing use the same window, so the drawing tests set the world's viewport to
 * Window first. Size checks go through SpriteCache.Choose, or through exact or bounded raster
 * sizes.
 */
using System.Collections;
using System.Numerics;
using System.Reflection;
using ShortOrder.Desktop.Rendering;
using ShortOrder.Engine.Animation;
using ShortOrder.Engine.Input;
using ShortOrder.Engine.Scene;
using ShortOrder.Engine.Ui;
using ShortOrder.Game.Players;
using ShortOrder.Scenes;
using ShortOrder.Tests.Harness;

namespace ShortOrder.Tests.Desktop;

/// <summary>
/// The window's preload (<see cref="SpriteSurvey"/>) knows every sprite a scene can show, so that none is
/// rasterised on the window's thread in play: what the scene names anywhere, and what play actually draws.
/// </summary>
public sealed class SpritePreloadTests
{
    /// <summary>
    /// Raster sizes are in pixels of this window, and the exact sizes expected further down, such
    /// as 144x176, hold only for it. Changing it means working those numbers out again.
    /// </summary>
    private static readonly Viewport Window = new(1280, 720);

    /// <summary>
    /// Key and value pairs handed to the harness's store on top of the level number, so that a low
    /// level such as 1 is tested with the same stations as level 12.
    /// </summary>
    private static readonly (string Key, int Value)[] EveryStationOpen =
    [
        ("unlockSandwich", 1), ("unlockFries", 1), ("unlockPizza", 1), ("unlockGrill", 1), ("unlockPaproni", 1),
        ("TC", 1), ("PiC", 1), ("CC", 1), ("LC", 1), ("RecipeRange", 5),
    ];

    /// <summary>
    /// Drops the sizes: a sprite requested at three sizes is one entry here. Tests that care about
    /// size call Collect themselves and keep the requests.
    /// </summary>
    private static HashSet<Sprite> Preloaded(Scene scene)
    {
        var wanted = new HashSet<SpriteRequest>();
        SpriteSurvey.Collect(scene, Window, wanted);
        return wanted.Select(r => r.Sprite).ToHashSet();
    }

    [Theory]
    [InlineData(1)]
    [InlineData(12)]
    public void BuiltGameplayScene_NamesNoSpriteThePreloadMisses(int level)
    {
        // The one step comes before both walks, so the survey and the reflection walk look at the
        // same state of the scene.
        var game = GameHarness.Start(KitchenHarness.StoreAt(level, EveryStationOpen));
        game.Step();

        var preloaded = Preloaded(game.Scene);
        var named = NamedAnywhere(game.Scene);

        // An empty set would leave nothing to miss, and the check below would pass without having
        // compared anything.
        Assert.NotEmpty(named);
        var missed = named.Where(s => !preloaded.Contains(s)).Select(s => s.Id).Order().ToList();
        Assert.True(missed.Count == 0, $"named in the scene but not preloaded: {string.Join(", ", missed)}");
    }

    [Fact]
    public void CustomersWalkingAndSeatedFrames_HeldOnlyInTheGameplaysLists_AreAllPreloaded()
    {
        var game = GameHarness.Start(KitchenHarness.StoreAt(12, EveryStationOpen));
        game.World.Viewport = Window;
        var preloaded = Preloaded(game.Scene);

        // These sprites sit in lists on the gameplay component, so no image need be showing them
        // when the survey runs. Assert.All passes on an empty list, which is why each list must
        // first prove it has entries.
        foreach (var list in new[] { game.Gameplay.characterOne, game.Gameplay.characterFour, game.Gameplay.sittingcharacterTwo, game.Gameplay.sittingcharacterFour })
        {
            Assert.NotEmpty(list);
            Assert.All(list, sprite => Assert.Contains(sprite, preloaded));
        }
        // and at the size a customer is drawn at in a window
        var wanted = new HashSet<SpriteRequest>();
        SpriteSurvey.Collect(game.Scene, Window, wanted);
        var seatedImage = game.Gameplay.sittingCustomers[0];
        // The expected size is worked out independently of the survey: the image's own size times
        // the scale of its full transform to the screen, then rounded by the same Bucket. The
        // request must match exactly, so leaving out the bucketing would make it fail on a size a
        // few pixels off.
        var m = ScreenMatrix(game.World, seatedImage);
        var size = SpriteCache.Bucket(seatedImage.Size.X * Transforms.ScaleX(m), seatedImage.Size.Y * Transforms.ScaleY(m));
        Assert.Contains(new SpriteRequest(Sprite.Get("customer2_sit_2"), size.Width, size.Height), wanted);
    }

    [Theory]
    [InlineData("idle", 12)]
    [InlineData("scripted", 12)]
    [InlineData("scripted", 1)]
    public void PlayingALevel_DrawsOnlyPreloadedSprites(string playerName, int level)
    {
        var game = GameHarness.Start(KitchenHarness.StoreAt(level, EveryStationOpen));
        game.World.Viewport = Window;
        var preloaded = Preloaded(game.Scene);
        var player = Players.Create(playerName)!;
        var list = new DrawList();
        var drawn = new RecordingSlots();
        var text = new FixedWidthText();

        // long enough for customers to come, wait, be served or leave, and the level to end (a player who goes on
        // from the result to another scene leaves the level's preload behind: that scene has its own)
        var levelScene = game.Scene;
        // At most 5,400 steps. The loop may end sooner, as soon as the active scene is no longer
        // the one surveyed.
        for (int frame = 0; frame < 60 * 90 && game.World.Scenes.Active == levelScene; frame++)
        {
            player.Think(game.World);
            game.Step();
            // The step itself may change the scene. Without this second check the new scene would
            // be drawn once before the loop condition is read again, and its sprites would be
            // reported as misses of this level.
            if (game.World.Scenes.Active != levelScene) break;
            list.Build(game.World.Scenes.Active, game.World.Viewport, game.World.MainCamera, drawn, text);
        }

        // Guards against a run that hardly draws: if the level ended at once, or the list came out
        // nearly empty, the check for misses would pass with little to look at.
        Assert.True(drawn.Sprites.Count > 40, $"only {drawn.Sprites.Count} sprites were drawn");
        var missed = drawn.Sprites.Where(s => !preloaded.Contains(s)).Select(s => s.Id).Order().ToList();
        Assert.True(missed.Count == 0, $"drawn in play but not preloaded: {string.Join(", ", missed)}");
    }

    [Fact]
    public void PlayingLevel12_DrawsEverySpriteAtASizeAPreloadedRasterServes()
    {
        var game = GameHarness.Start(KitchenHarness.StoreAt(12, EveryStationOpen));
        game.World.Viewport = Window;
        var wanted = new HashSet<SpriteRequest>();
        SpriteSurvey.Collect(game.Scene, Window, wanted);
        // Turns the requests into the slots that SpriteCache.Choose picks from, a list per sprite
        // because one sprite may be requested at several sizes. Only width and height vary between
        // the slots.
        var rasters = wanted.GroupBy(r => r.Sprite).ToDictionary(g => g.Key, g => g.Select(r => new AtlasSlot(1, Vector2.Zero, Vector2.One, r.Width, r.Height)).ToList());
        var player = Players.Create("scripted")!;
        var list = new DrawList();
        var drawn = new RecordingSlots();
        var text = new FixedWidthText();

        // the toppings dropping onto a pizza, the paper wrapping a chicken, a pizza flying into the oven: drawn at
        // sizes between their ends while they move, each from a raster made before play
        var levelScene = game.Scene;
        for (int frame = 0; frame < 60 * 60 && game.World.Scenes.Active == levelScene; frame++)
        {
            player.Think(game.World);
            game.Step();
            if (game.World.Scenes.Active != levelScene) break;
            list.Build(levelScene, game.World.Viewport, game.World.MainCamera, drawn, text);
        }

        // Proves that the run reached the moving pictures this test is about: cheese caught at
        // more than 100 pixels wide and the wrapped chicken at less than 40. If the scripted
        // player stopped making these dishes, the size check would no longer cover them.
        Assert.Contains(drawn.Sizes, d => d.Sprite.Id == "pizza_top_cheese" && d.Width > 100);
        Assert.Contains(drawn.Sizes, d => d.Sprite.Id == "chicken_wrapped" && d.Width < 40);
        // Sprites limited to one raster are left out, as they follow a rule of their own that
        // DrawingAScene_DrawsEachSpriteOfOneRaster_FromThePreloadedOne checks. A sprite with no
        // preloaded raster goes in with an empty list instead of throwing, so it can be reported
        // with the others.
        var missed = drawn.Sizes
            .Where(d => !SpriteTraits.Of(d.Sprite).OneRaster && SpriteCache.Choose(rasters.GetValueOrDefault(d.Sprite) ?? [], false, d.Width, d.Height).Best is null)
            .Select(d => $"{d.Sprite.Id} {d.Width:0}x{d.Height:0}").Distinct().Order().ToList();
        Assert.True(missed.Count == 0, $"drawn at a size no preloaded raster serves: {string.Join(", ", missed)}");
    }

    [Fact]
    public void EveryStationsLessonCard_ShowsItsStepPictures_FromRastersPreloadedAtThePicturesSize()
    {
        // a save that reaches level 8 opens four stations at once: their four cards follow one another
        var game = GameHarness.Start(KitchenHarness.StoreAt(8));
        game.World.Viewport = Window;
        var wanted = new HashSet<SpriteRequest>();
        SpriteSurvey.Collect(game.Scene, Window, wanted);
        var rasters = wanted.GroupBy(r => r.Sprite).ToDictionary(g => g.Key, g => g.Select(r => new AtlasSlot(1, Vector2.Zero, Vector2.One, r.Width, r.Height)).ToList());
        // The survey above is already taken, so the rasters cannot owe anything to a card being
        // open. Starting play, closing the announcements and two more steps then bring up the
        // first card.
        game.Step();
        game.Gameplay.OnPlay();
        game.CloseAnnouncements();
        game.Step(2);
        var lessons = game.Find("KitchenOverlay/StationLessons").Require<ShortOrder.Presentation.StationLessons>();

        var cards = new List<string>();
        var missed = new List<string>();
        // Each pass handles one card, and the tap on Begin at its end moves on to the next. The
        // loop ends when OnCard is null, and the order of the names gathered is checked
        // afterwards.
        while (lessons.OnCard is { } station)
        {
            cards.Add(station.TraceName);
            // A new recorder for each card, so that a picture drawn on an earlier card cannot
            // stand as proof that this one draws it.
            var drawn = new RecordingSlots();
            new DrawList().Build(game.Scene, game.World.Viewport, game.World.MainCamera, drawn, new FixedWidthText());
            foreach (var row in lessons.stepRows.Where(r => r.ActiveSelf))
            {
                var picture = row.Require<Image>("Picture").Sprite!;
                foreach (var (sprite, w, h) in drawn.Sizes.Where(d => d.Sprite == picture))
                {
                    // Unlike the level 12 test, this passes the sprite's own OneRaster flag, so
                    // pictures of both sorts are judged here.
                    if (SpriteCache.Choose(rasters.GetValueOrDefault(sprite) ?? [], SpriteTraits.Of(sprite).OneRaster, w, h).Best is null) missed.Add($"{station.TraceName}: {sprite.Id} {w:0}x{h:0}");
                }
                // Without this, a picture that is never drawn would give the loop above nothing to
                // go through and would pass unnoticed.
                Assert.Contains(drawn.Sizes, d => d.Sprite == picture);
            }
            game.Tap("Panels/StationLesson/Begin");
        }

        Assert.Equal(["sandwich", "fries", "pizza", "grill"], cards);
        Assert.True(missed.Count == 0, $"pictures drawn at a size no preloaded raster serves: {string.Join(", ", missed.Distinct())}");
    }

    [Fact]
    public void NearSizesOfAScaledPicture_ShareOneRaster_WhileAPanelDrawnInPixelsKeepsEach()
    {
        var game = GameHarness.Start(KitchenHarness.StoreAt(12, EveryStationOpen));
        var wanted = new HashSet<SpriteRequest>();
        SpriteSurvey.Collect(game.Scene, Window, wanted);
        // Tuples sort by width, then height, so the lists compared below have a fixed order
        // whatever order the set yields.
        List<(int, int)> SizesOf(string id) => wanted.Where(r => r.Sprite.Id == id).Select(r => (r.Width, r.Height)).Order().ToList();

        // a seated customer is drawn at two sizes that bucket to 144x176 and 128x160: the larger serves both
        // (the small one at 56x48 is too far from either)
        Assert.Equal([(56, 48), (144, 176)], SizesOf("customer1_sit_1"));
        // the station tables of 240 and 288 pixels are one picture scaled; 384 and 512 are too far apart to share
        Assert.Equal([(288, 144), (384, 144), (512, 176)], SizesOf("station_table"));
        // a ribbon drawn in real pixels at each size keeps both of its near sizes
        Assert.Contains((416, 80), SizesOf("panel_header"));
        // 416 and 448 are about 7% apart, nearer than the 128 and 144 of the seated customer at
        // about 11%, which do share. Nearness alone therefore does not merge two sizes; how the
        // picture is drawn decides too.
        Assert.Contains((448, 80), SizesOf("panel_header"));
    }

    public static TheoryData<string> Scenes() => new() { GamePlayScene.Name, MainMenuScene.Name, LevelSelectionScene.Name, StartupScene.Name };

    /// <summary>
    /// The gameplay scene needs a kitchen store with its stations open, while the menu scenes start
    /// through their own harness.
    /// </summary>
    private static GameHarness StartIn(string scene) => scene == GamePlayScene.Name
        ? GameHarness.Start(KitchenHarness.StoreAt(12, EveryStationOpen))
        : MenuHarness.StartIn(scene);

    [Theory]
    [MemberData(nameof(Scenes))]
    public void SlicedSprites_ArePreloadedAtOneSmallSizeEach_WhateverSizesTheirFramesAre(string scene)
    {
        var game = StartIn(scene);
        game.Step();
        var wanted = new HashSet<SpriteRequest>();
        SpriteSurvey.Collect(game.Scene, Window, wanted);
        // Slicing sizes are in canvas units; this factor turns them into pixels of the window, the
        // unit the requests are in.
        float scale = Transforms.ScaleY(Transforms.CanvasToScreen(Window));

        var sliced = wanted.Where(r => SpriteTraits.Of(r.Sprite).Slicing is not null).GroupBy(r => r.Sprite).ToList();
        // Two kinds of sliced sprite must be present, or the loop below could pass over an empty
        // or partial list.
        Assert.Contains(sliced, g => g.Key.Id == "panel");
        Assert.Contains(sliced, g => g.Key.Id.StartsWith("button_", StringComparison.Ordinal));
        foreach (var sizes in sliced)
        {
            Assert.True(sizes.Count() == 1, $"{sizes.Key.Id} is rasterised at {string.Join(", ", sizes.Select(r => $"{r.Width}x{r.Height}"))}");
            // no larger than its borders at full size need in this window
            var slicing = SpriteTraits.Of(sizes.Key).Slicing!.Value;
            // The upper limit goes through the same Bucket as the requests. Comparing with the
            // unrounded product could fail a raster only because its size had been rounded up.
            var most = SpriteCache.Bucket(slicing.RasterWidth * scale * SpriteSurvey.FrameHeadroom, slicing.RasterHeight * scale * SpriteSurvey.FrameHeadroom);
            var one = sizes.Single();
            Assert.True(one.Width <= most.Width && one.Height <= most.Height, $"{sizes.Key.Id} at {one.Width}x{one.Height}, above its full-size raster {most}");
        }
    }

    [Theory]
    // a level played through: dialogs slide in and out, the result shows
    [InlineData(GamePlayScene.Name)]
    // the newest level's card pops in and the chosen one grows, both past their size
    [InlineData(LevelSelectionScene.Name)]
    public void DrawingAScene_DrawsEachSpriteOfOneRaster_FromThePreloadedOne(string scene)
    {
        var game = scene == GamePlayScene.Name
            ? GameHarness.Start(KitchenHarness.StoreAt(12, EveryStationOpen))
            : MenuHarness.StartIn(scene, MenuHarness.Store(("unlockedLevels", 12), ("levelNumber", 7)));
        game.World.Viewport = Window;
        var wanted = new HashSet<SpriteRequest>();
        SpriteSurvey.Collect(game.Scene, Window, wanted);
        var single = wanted.Where(r => SpriteTraits.Of(r.Sprite).OneRaster).ToList();
        // Checked before the dictionary is made, since ToDictionary throws on a repeated key: a
        // sprite with two rasters then fails as an assertion about sizes.
        Assert.All(single.GroupBy(r => r.Sprite), sizes => Assert.Single(sizes));
        var preloaded = single.ToDictionary(r => r.Sprite);
        var player = Players.Create("scripted")!;
        var list = new DrawList();
        var drawn = new RecordingSlots();
        var text = new FixedWidthText();

        var shown = game.Scene;
        for (int frame = 0; frame < 60 * 90 && game.World.Scenes.Active == shown; frame++)
        {
            // The level is driven by the scripted player on each frame. The selection scene gets a
            // single tap, after 60 frames (0 to 59) have been stepped and drawn, so the cards'
            // entrance is recorded before the chosen card starts to grow.
            if (scene == GamePlayScene.Name) player.Think(game.World);
            else if (frame == 60) game.Tap("UI/Levels/Level7");
            game.Step();
            if (game.World.Scenes.Active != shown) break;
            list.Build(shown, game.World.Viewport, game.World.MainCamera, drawn, text);
        }

        var asked = drawn.Largest.Where(a => SpriteTraits.Of(a.Key).OneRaster).ToList();
        Assert.Contains(asked, a => a.Key.Id == "panel");
        foreach (var (sprite, largest) in asked)
        {
            // The 0.97 leaves about 3% of slack: a raster 100 wide passes for an ask of 103 (99.9)
            // and fails for one of 104 (100.9). Both axes must fit.
            Assert.True(preloaded.TryGetValue(sprite, out var one), $"{sprite.Id} was drawn but not preloaded");
            // the cache serves any ask that raster is large enough for; a larger one would make a second raster
            Assert.True(largest.X * 0.97f <= one.Width && largest.Y * 0.97f <= one.Height,
                $"{sprite.Id} was asked for at {largest.X:0}x{largest.Y:0}, past its one raster {one.Width}x{one.Height}");
        }
    }

    [Fact]
    public void AStationsSpritesHeldInFields_ArePreloadedAtTheSizeOfTheImagesTheyReplace()
    {
        // A small scene with one image of the patty family and one of the bar family. The other
        // sprites of those families are held only by the station's fields, so their sizes can come
        // only from the images they would replace.
        var fixture = new EngineFixture(scene =>
        {
            var camera = scene.Create("Camera");
            camera.Add(new Camera { OrthographicSize = 5.4f });
            var kitchen = scene.Create("Kitchen");
            kitchen.LocalScale = new Vector3(0.01f, 0.01f, 1f);
            var station = kitchen.AddChild("Grill");
            var patty = station.AddChild("Patty");
            patty.Size = new Vector2(120, 70);
            patty.Add(new Image { Sprite = Sprite.Get("patty_raw") });
            var bar = station.AddChild("Bar");
            bar.Size = new Vector2(120, 16);
            bar.Add(new Image { Sprite = Sprite.Get("bar_green") });
            station.Add(new PretendStation
            {
                cookedpatty = Sprite.Get("patty_cooked"),
                burntpatty = Sprite.Get("patty_burnt"),
                burnBar = Sprite.Get("bar_red"),
                frames = [Sprite.Get("knife_1"), Sprite.Get("knife_2")],
                Smoke = Sprite.Get("smoke"),
            });
            // a button swapping its own picture when pressed
            var button = station.AddChild("Button");
            button.Size = new Vector2(80, 80);
            button.Add(new Image { Sprite = Sprite.Get("icon_play") });
            button.Add(new ShortOrder.Presentation.SpriteButton { onPressSprite = Sprite.Get("icon_pause"), SpriteHovers = true });
        });
        fixture.World.Viewport = Window;
        var wanted = new HashSet<SpriteRequest>();
        SpriteSurvey.Collect(fixture.Scene, Window, wanted);

        // The size is read from the survey and not written as a number, so the test states only
        // that the cooked and burnt patties match the raw one. Having exactly one size makes that
        // match unambiguous.
        var rawSizes = wanted.Where(r => r.Sprite.Id == "patty_raw").Select(r => (r.Width, r.Height)).ToHashSet();
        Assert.Single(rawSizes);
        Assert.Contains(wanted, r => r.Sprite.Id == "patty_cooked" && rawSizes.Contains((r.Width, r.Height)));
        Assert.Contains(wanted, r => r.Sprite.Id == "patty_burnt" && rawSizes.Contains((r.Width, r.Height)));
        // Single throws unless the green bar has exactly one request, so the red bar is compared
        // with one definite size.
        var greenSize = wanted.Single(r => r.Sprite.Id == "bar_green");
        Assert.Contains(new SpriteRequest(Sprite.Get("bar_red"), greenSize.Width, greenSize.Height), wanted);
        var playSize = wanted.Single(r => r.Sprite.Id == "icon_play");
        Assert.Contains(new SpriteRequest(Sprite.Get("icon_pause"), playSize.Width, playSize.Height), wanted);
        // nothing in the scene is of the knives' or the smoke's family: they still come, at a stand-in size
        Assert.Contains(wanted, r => r.Sprite.Id == "knife_1");
        Assert.Contains(wanted, r => r.Sprite.Id == "knife_2");
        Assert.Contains(wanted, r => r.Sprite.Id == "smoke");
    }

    [Fact]
    public void Families_AreTheIdWithoutItsLastPart_AndKindsAreFamiliesWithoutNumbers()
    {
        // Family cuts at the last underscore: "customer4_walk_2" loses "_2", and "smoke", which
        // has none, stays whole. Kind takes a family and drops its digits, so "customer4_walk" and
        // "customer1_walk" would both be "customer_walk".
        Assert.Equal("patty", SpriteSurvey.Family("patty_cooked"));
        Assert.Equal("customer4_walk", SpriteSurvey.Family("customer4_walk_2"));
        Assert.Equal("customer_walk", SpriteSurvey.Kind("customer4_walk"));
        Assert.Equal("smoke", SpriteSurvey.Family("smoke"));
    }

    /// <summary>A component of a station still to come: sprites in public and private fields, a list, and a property.</summary>
    private sealed class PretendStation : Component
    {
        public Sprite cookedpatty = null!;
        public Sprite burntpatty = null!;
        public Sprite burnBar = null!;
        public List<Sprite> frames = new();

        /// <summary>
        /// An auto-property keeps its value in a private field, so this is the case of a sprite
        /// that a search of public fields alone would not find.
        /// </summary>
        public Sprite? Smoke { get; set; }
    }

    /// <summary>Every sprite a component of the scene holds: images, animations, particle bursts, and any field of any component, public or not.</summary>
    private static HashSet<Sprite> NamedAnywhere(Scene scene)
    {
        var named = new HashSet<Sprite>();
        foreach (var root in scene.Root.Children)
        {
            // The root is put in front because its own components count too. Results go into a
            // set, so meeting a sprite twice does no harm.
            foreach (var node in root.Descendants().Prepend(root))
            {
                foreach (var component in node.Components)
                {
                    if (component is Image { Sprite: { } s }) named.Add(s);
                    if (component is FrameAnimation a) named.UnionWith(a.Sprites);
                    if (component is ParticleEffect { Sprite: { } p }) named.Add(p);
                    // Reflection does not return the private fields of a base class when asked
                    // about the derived type. Each class is therefore read by itself with
                    // DeclaredOnly, going up until object is reached.
                    for (var type = component.GetType(); type is not null && type != typeof(object); type = type.BaseType)
                    {
                        foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                        {
                            Collect(field.GetValue(component), named, 0);
                        }
                    }
                }
            }
        }
        return named;
    }

    /// <summary>
    /// Adds a sprite, or goes through a sequence looking for more. Null matches neither branch, and
    /// strings are kept out because they are sequences of characters. Sequences are entered at
    /// depths 0, 1 and 2, so sprites in a list of lists of lists are still found at depth 3, while
    /// a fourth level of nesting is not opened. The limit also ends the walk on a sequence that
    /// contains itself.
    /// </summary>
    private static void Collect(object? value, HashSet<Sprite> into, int depth)
    {
        if (value is Sprite sprite) into.Add(sprite);
        else if (value is IEnumerable items and not string && depth < 3)
        {
            foreach (var item in items)
            {
                if (item is Sprite or IEnumerable) Collect(item, into, depth + 1);
            }
        }
    }

    /// <summary>
    /// Gives the matrix from a node's own space to window pixels. The chain runs from the node
    /// upwards and stops short of the object without a parent. Matrix3x2 applies the left factor
    /// first, so multiplying in that order applies the node's own transform, then its parent's, and
    /// the screen's last. A node outside a canvas needs a main camera.
    /// </summary>
    private static Matrix3x2 ScreenMatrix(World world, SceneObject node)
    {
        var m = Matrix3x2.Identity;
        var chain = new List<SceneObject>();
        for (var at = node; at is not null && at.Parent is not null; at = at.Parent) chain.Add(at);
        foreach (var at in chain) m *= Transforms.Local(at);
        return node.Canvas is not null ? m * Transforms.CanvasToScreen(world.Viewport) : m * Transforms.WorldToScreen(world.MainCamera!, world.Viewport);
    }

    /// <summary>
    /// Answers each request with success, so that the list goes on to draw the sprite and nothing
    /// is skipped for want of a raster. A test reads the three collections after its last Build;
    /// they only grow, so one recorder covers as many frames as it is given.
    /// </summary>
    private sealed class RecordingSlots : ISpriteSlots
    {
        public HashSet<Sprite> Sprites { get; } = new();

        /// <summary>The largest raster each sprite was asked for.</summary>
        public Dictionary<Sprite, Vector2> Largest { get; } = new();

        /// <summary>Every size each sprite was asked for.</summary>
        public HashSet<(Sprite Sprite, float Width, float Height)> Sizes { get; } = new();

        public int Generation => 0;

        public bool TryGet(Sprite sprite, float widthPx, float heightPx, out AtlasSlot slot)
        {
            Sprites.Add(sprite);
            // Rounding to a tenth of a pixel keeps the set small while a picture moves: 50.01 and
            // 50.04 become one entry. Largest keeps the exact values.
            Sizes.Add((sprite, MathF.Round(widthPx, 1), MathF.Round(heightPx, 1)));
            var size = new Vector2(widthPx, heightPx);
            // The maximum is taken for each axis by itself: asks of 100x20 and 60x40 leave 100x40,
            // a size never asked for as such. A raster that covers it covers both asks.
            Largest[sprite] = Largest.TryGetValue(sprite, out var had) ? Vector2.Max(had, size) : size;
            slot = new AtlasSlot(1, Vector2.Zero, Vector2.One, 8, 8);
            return true;
        }
    }
}
