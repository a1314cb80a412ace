/*
 * Checks the sprite catalogue of SpriteArt against a handwritten list, and the pixels its Render
 * returns against rules on size, colour, transparency and repeatability. The pixel tests read the
 * buffer as rows of four-byte pixels, red, green, blue, then alpha, so loops that start at 3 and
 * step by 4 visit alpha only. AllIds feeds the whole catalogue to one broad test, while the others
 * pick sprites by name for a property that matters to them. No state is shared between the tests,
 * so they can run in any order.
 */
using ShortOrder.Art;

namespace ShortOrder.Tests.Art;

public sealed class SpriteArtTests
{
    /// <summary>Every sprite the game asks for by name.</summary>
    private static IEnumerable<string> ExpectedIds()
    {
        // Spelled out here instead of being read from SpriteArt, so that a sprite added, dropped
        // or renamed on one side only fails the catalogue test. A new sprite needs its name in
        // this method too.
        string[] fixedIds =
        [
            "room_wall", "serving_window", "kitchen_floor", "counter", "station_table",
            "pan", "burner_fire", "fire_glow", "patty_raw", "patty_cooking", "patty_cooked", "patty_burning", "patty_burnt",
            "fillet_raw", "fillet_cooking", "fillet_cooked", "fillet_burning", "fillet_burnt",
            "tray_patties", "tray_buns", "tray_cheese", "tray_salad", "tray_bread",
            "board", "bun_bottom", "bun_top", "cheese_slice", "salad_leaf", "bread_slice", "plate",
            "dish_burger", "dish_burger_cheese", "dish_sandwich", "dish_sandwich_cheese", "dish_pizza_chicken",
            "dish_pizza_pepperoni", "dish_grill", "dish_fries", "dish_fries_large", "dish_cola", "dish_juice", "dish_chips",
            "order_burger", "order_sandwich", "order_fries", "order_pizza_chicken", "order_pizza_pepperoni", "order_grill", "order_cola",
            "oven", "oven_open", "oven_baking", "oven_baked", "oven_burning", "oven_burnt", "pizza_dough", "pizza_sauce", "pizza_burnt", "pizza_raw_full",
            "topping_cheese", "topping_chicken", "topping_pepperoni", "topping_peppers", "topping_olives", "topping_sauce",
            "topping_mushroom", "topping_salad",
            "pizza_top_cheese", "pizza_top_salad", "pizza_top_chicken", "pizza_top_olive", "pizza_top_mushroom", "pizza_top_pepperoni",
            "grill", "chicken_raw", "chicken_powder", "chicken_chilli", "chicken_wrapped", "chicken_cooked", "chicken_burning", "chicken_burnt",
            "chicken_grill_1", "chicken_grill_2", "chicken_grill_3", "particle_chilli", "particle_powder", "particle_paper",
            "jar_powder", "jar_chilli", "paper_roll",
            "fryer", "fryer_frying", "potato", "potato_sliced", "knife_1", "knife_2", "knife_3", "fries_basket", "fries_cooked",
            "tray_fries", "fries_portion",
            "drink_machine", "chips_machine", "drink_products", "juice_products", "chips_portion", "machine_bar_back",
            "dustbin", "dustbin_open",
            "order_bubble", "tick", "countdown_ring", "cross", "coin", "coin_stack", "star_on", "star_off",
            "panel", "panel_header", "panel_wood", "button_green", "button_orange", "button_red", "button_blue", "button_round",
            "icon_pause", "icon_play", "icon_cart", "icon_bolt", "icon_sound_on", "icon_sound_off", "icon_close", "icon_home",
            "icon_replay", "icon_next", "icon_video", "icon_clock", "icon_lock", "icon_zoom", "icon_heart", "icon_chef_hat",
            "lock", "bar_frame", "bar_green", "bar_orange", "bar_red", "recipe_card", "hand_pointer", "tv_frame",
            "celebration", "sparkle", "smoke", "steam", "logo", "wheel", "wheel_pointer",
        ];
        // Each customer contributes 3 walking, 6 sitting and 1 angry sprite, so the four of them
        // add 40 names, from "customer1_walk_1" to "customer4_angry".
        var customers = Enumerable.Range(1, 4).SelectMany(n =>
            Enumerable.Range(1, 3).Select(f => $"customer{n}_walk_{f}")
                .Concat(Enumerable.Range(1, 6).Select(f => $"customer{n}_sit_{f}"))
                .Append($"customer{n}_angry"));
        var badges = Enumerable.Range(1, 12).Select(l => $"badge_level_{l}");
        // These spellings go straight into the ids ("paproni" becomes "market_paproni"), so
        // changing one here alone breaks the comparison.
        string[] upgrades = ["knife", "paproni", "grill", "fries", "chicken", "oven", "burner", "burger", "frypan", "do", "bread"];
        var market = upgrades.Select(id => $"market_{id}").Concat(["market_card", "market_card_upgraded", "market_free_coins"]);
        return fixedIds.Concat(customers).Concat(badges).Concat(market);
    }

    public static TheoryData<string> AllIds()
    {
        // Taken from the catalogue itself, so a sprite added there is rendered by the theory below
        // without a change here, and a failure names the id it belongs to.
        var data = new TheoryData<string>();
        foreach (var id in SpriteArt.Ids)
        {
            data.Add(id);
        }

        return data;
    }

    [Fact]
    public void Ids_AreExactlyTheSpritesTheGameNames()
    {
        var expected = ExpectedIds().ToList();
        // Repeats are ruled out on both sides first, because a name doubled in both lists would
        // still pass the comparison below. That one sorts by ordinal value, so neither the order
        // of the lists nor the machine's culture matters.
        Assert.Equal(expected.Count, expected.Distinct().Count());
        Assert.Equal(SpriteArt.Ids.Count, SpriteArt.Ids.Distinct().Count());
        Assert.Equal(expected.Order(StringComparer.Ordinal), SpriteArt.Ids.Order(StringComparer.Ordinal));
        Assert.All(expected, id => Assert.True(SpriteArt.Has(id), id));
    }

    [Theory]
    [MemberData(nameof(AllIds))]
    public void Render_EveryIdAtTwoSizes_FillsTheBufferWithVisiblePixels(string id)
    {
        // Any size must work, including aspects far from the one a sprite is drawn for.
        foreach (var (width, height) in new[] { (96, 72), (37, 23) })
        {
            var pixels = SpriteArt.Render(id, width, height);
            // Four bytes a pixel with no padding between rows: 96x72 must give 27648 bytes and
            // 37x23 must give 3404.
            Assert.Equal(width * height * 4, pixels.Length);
            var visible = 0;
            for (var i = 3; i < pixels.Length; i += 4)
            {
                // An alpha of 64 is about a quarter of full strength; fainter pixels do not count
                // as visible.
                if (pixels[i] >= 64)
                {
                    visible++;
                }
            }

            // One pixel in a hundred is enough, rounded down: 69 at 96x72 and 8 at 37x23. The bar
            // is low because it has to hold for small and faint sprites as well as backgrounds.
            Assert.True(visible >= width * height / 100, $"{id} at {width}x{height} has only {visible} visible pixels");
        }
    }

    [Theory]
    [InlineData("smoke", 64, 64)]
    [InlineData("steam", 64, 64)]
    [InlineData("sparkle", 48, 48)]
    [InlineData("celebration", 400, 300)]
    [InlineData("fire_glow", 220, 90)]
    [InlineData("dish_cola", 120, 180)]
    [InlineData("jar_chilli", 90, 120)]
    [InlineData("customer3_angry", 260, 300)]
    [InlineData("panel", 900, 640)]
    [InlineData("tv_frame", 320, 280)]
    [InlineData("bar_green", 200, 34)]
    public void Render_SoftEdgesAndShadows_StayPremultiplied(string id, int w, int h)
    {
        // In premultiplied pixels each colour is already scaled by alpha, so none can exceed it.
        // Half-transparent white is (128,128,128,128); (255,255,255,128) would be unscaled colour
        // and fails.
        var pixels = SpriteArt.Render(id, w, h);
        for (var i = 0; i < pixels.Length; i += 4)
        {
            var a = pixels[i + 3];
            if (pixels[i] > a || pixels[i + 1] > a || pixels[i + 2] > a)
            {
                Assert.Fail($"{id}: pixel {i / 4} is ({pixels[i]},{pixels[i + 1]},{pixels[i + 2]},{a}), colour above alpha");
            }
        }
    }

    [Theory]
    [InlineData("dish_cola", 120, 180, 0.45, 0.7, 2)]
    [InlineData("dish_fries", 180, 150, 0.36, 0.84, 0)]
    [InlineData("tick", 80, 80, 0.5, 0.88, 1)]
    [InlineData("dish_juice", 120, 180, 0.3, 0.5, 0)]
    public void Render_BytesAreRedGreenBlueAlphaInThatOrder(string id, int w, int h, double fx, double fy, int strongest)
    {
        // A blue cup must come out blue: the platform default byte order would swap red and blue.
        var pixels = SpriteArt.Render(id, w, h);
        // The fractions pick a pixel whatever the size, truncated to whole coordinates, and the
        // result is its first byte. For "tick", 0.5 and 0.88 of 80 give x 40 and y 70, so the
        // offset is (70 * 80 + 40) * 4 = 22560.
        var at = ((int)(fy * h) * w + (int)(fx * w)) * 4;
        var rgb = pixels.AsSpan(at, 3).ToArray();
        // The sample must be fully opaque, so that its colour is not scaled down by alpha or mixed
        // with an edge.
        Assert.Equal(255, pixels[at + 3]);
        // The expected channel must be strictly the highest: (10,200,200) fails for blue because
        // green ties with it, and a grey pixel fails for every channel.
        Assert.True(rgb.All(v => v <= rgb[strongest]) && rgb.Count(v => v == rgb[strongest]) == 1,
            $"{id} at ({fx},{fy}) is ({rgb[0]},{rgb[1]},{rgb[2]})");
    }

    [Theory]
    [InlineData("pizza_top_cheese")]
    [InlineData("pizza_top_salad")]
    [InlineData("pizza_top_chicken")]
    [InlineData("pizza_top_olive")]
    [InlineData("pizza_top_mushroom")]
    [InlineData("pizza_top_pepperoni")]
    public void Render_ToppingLayers_LieOnTheSauceOfTheBaseTheyStackOn(string id)
    {
        // The layers are drawn over "pizza_sauce" at the same size: nothing of a topping may land on the crust or
        // off the pizza.
        const int Size = 200;
        // Both are rendered at one size, so the same index means the same spot in the two buffers.
        var sauce = SpriteArt.Render("pizza_sauce", Size, Size);
        var layer = SpriteArt.Render(id, Size, Size);
        var covered = 0;
        for (var i = 0; i < layer.Length; i += 4)
        {
            // Pixels less than half opaque are passed over, so soft edges and shadows may reach
            // beyond the sauce.
            if (layer[i + 3] < 128)
            {
                continue;
            }

            covered++;
            // Sauce is recognised by colour: opaque, with red more than 80 above green. A pixel
            // with red 200 and green 60 counts, one with red 200 and green 150 does not.
            // Recolouring the sauce can therefore fail this test though no topping has moved.
            var onSauce = sauce[i + 3] == 255 && sauce[i] > sauce[i + 1] + 80;
            Assert.True(onSauce, $"{id}: pixel ({i / 4 % Size},{i / 4 / Size}) is off the sauce");
        }

        // More than 800 of the 40000 pixels must be covered. Without this an empty layer would
        // pass, since the loop would skip all of it.
        Assert.True(covered > Size * Size / 50, $"{id} covers only {covered} pixels");
    }

    [Theory]
    [InlineData("oven", "oven_baking")]
    [InlineData("fryer", "fryer_frying")]
    public void Render_StationStates_KeepTheIdleOutline(string idle, string busy)
    {
        // The game swaps a station's sprite in place as it works, so the busy state must not grow or shrink it.
        var a = SpriteArt.Render(idle, 170, 150);
        var b = SpriteArt.Render(busy, 170, 150);
        var differing = 0;
        for (var i = 3; i < a.Length; i += 4)
        {
            // The comparisons bind tighter than the inequality, so this asks whether a pixel is
            // solid in one state and not in the other. Changes of colour, or of alpha on the same
            // side of 128, do not count.
            if (a[i] >= 128 != b[i] >= 128)
            {
                differing++;
            }
        }

        Assert.Equal(0, differing);
    }

    [Theory]
    [InlineData("room_wall")]
    [InlineData("kitchen_floor")]
    [InlineData("counter")]
    public void Render_Backgrounds_AreOpaqueEverywhere(string id)
    {
        var pixels = SpriteArt.Render(id, 480, 120);
        for (var i = 3; i < pixels.Length; i += 4)
        {
            // A single pixel below 255 fails, including those at the borders, where smoothed edges
            // would show first.
            Assert.True(pixels[i] == 255, $"{id}: pixel {i / 4} has alpha {pixels[i]}");
        }
    }

    [Fact]
    public void Render_ServingWindow_LeavesTheMiddleClearForTheCustomer()
    {
        var pixels = SpriteArt.Render("serving_window", 520, 400);
        // The 520 must equal the width rendered above, or the wrong pixel is read. Alpha(260, 180)
        // looks at byte (180 * 520 + 260) * 4 + 3 = 375443.
        int Alpha(int x, int y) => pixels[(y * 520 + x) * 4 + 3];
        Assert.Equal(0, Alpha(260, 180));
        Assert.Equal(255, Alpha(260, 350));
    }

    [Fact]
    public void Render_UnknownIdOrEmptySize_Throws()
    {
        Assert.False(SpriteArt.Has("dish_spaghetti"));
        // Assert.Throws wants the exact type, so an ArgumentOutOfRangeException, though derived
        // from ArgumentException, would not do here. The next check uses a known id, which leaves
        // the zero width as the only reason to refuse.
        Assert.Throws<ArgumentException>(() => SpriteArt.Render("dish_spaghetti", 10, 10));
        Assert.Throws<ArgumentOutOfRangeException>(() => SpriteArt.Render("coin", 0, 10));
    }

    [Fact]
    public void Render_SameIdTwiceOrOnManyThreads_GivesIdenticalBytes()
    {
        string[] ids = ["celebration", "customer2_sit_5", "badge_level_12", "logo", "dish_pizza_chicken", "panel_wood", "fire_glow"];
        var serial = ids.ToDictionary(id => id, id => SpriteArt.Render(id, 160, 120));
        // A second drawing in the same thread has to match the first, which shows up randomness or
        // state carried over from one render to the next.
        Assert.All(ids, id => Assert.Equal(serial[id], SpriteArt.Render(id, 160, 120)));

        // The window host rasterises on worker threads: many at once must match one at a time.
        var jobs = Enumerable.Range(0, 56).Select(i => ids[i % ids.Length]).ToArray();
        var parallel = new byte[jobs.Length][];
        // The 56 jobs cycle through 7 ids, so each is drawn 8 times and the same sprite can be in
        // progress on several threads. Every job writes only its own slot, so the array needs no
        // lock, and Parallel.For returns only when all are done.
        Parallel.For(0, jobs.Length, new ParallelOptions { MaxDegreeOfParallelism = 8 }, i => parallel[i] = SpriteArt.Render(jobs[i], 160, 120));
        for (var i = 0; i < jobs.Length; i++)
        {
            Assert.True(serial[jobs[i]].AsSpan().SequenceEqual(parallel[i]), $"{jobs[i]} differed when drawn in parallel");
        }
    }
}
