using System.Diagnostics.CodeAnalysis;
using SkiaSharp;

namespace ShortOrder.Art;

/// <summary>Every sprite id with its reference size (pixels at 1920×1080) and the drawing behind it. Built once, then
/// only read, so any number of worker threads can look sprites up at the same time.</summary>
internal static class SpriteCatalogue
{
    private static readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);
    private static readonly List<string> _ids = [];

    static SpriteCatalogue()
    {
        // Kitchen and room.
        Add("room_wall", 1920, 470, Kitchen.RoomWall);
        Add("serving_window", 520, 400, Kitchen.ServingWindow);
        Add("kitchen_floor", 1920, 620, Kitchen.KitchenFloor);
        Add("counter", 1920, 150, Kitchen.Counter);
        Add("station_table", 560, 260, Kitchen.StationTable);

        // Burger and sandwich stations.
        Add("pan", 220, 130, Stations.Pan);
        Add("burner_fire", 220, 90, Stations.BurnerFire);
        Add("fire_glow", 220, 90, Stations.FireGlow);
        Add("patty_raw", 150, 90, c => Ingredients.Patty(c, Doneness.Raw));
        Add("patty_cooking", 150, 90, c => Ingredients.Patty(c, Doneness.Cooking));
        Add("patty_cooked", 150, 90, c => Ingredients.Patty(c, Doneness.Cooked));
        Add("patty_burning", 150, 90, c => Ingredients.Patty(c, Doneness.Burning));
        Add("patty_burnt", 150, 90, c => Ingredients.Patty(c, Doneness.Burnt));
        Add("fillet_raw", 150, 90, c => Ingredients.Fillet(c, Doneness.Raw));
        Add("fillet_cooking", 150, 90, c => Ingredients.Fillet(c, Doneness.Cooking));
        Add("fillet_cooked", 150, 90, c => Ingredients.Fillet(c, Doneness.Cooked));
        Add("fillet_burning", 150, 90, c => Ingredients.Fillet(c, Doneness.Burning));
        Add("fillet_burnt", 150, 90, c => Ingredients.Fillet(c, Doneness.Burnt));
        Add("tray_patties", 170, 120, c => Trays.Tray(c, Trays.Patties));
        Add("tray_buns", 170, 120, c => Trays.Tray(c, Trays.Buns));
        Add("tray_cheese", 170, 120, c => Trays.Tray(c, Trays.Cheese));
        Add("tray_salad", 170, 120, c => Trays.Tray(c, Trays.Salad));
        Add("tray_bread", 170, 120, c => Trays.Tray(c, Trays.Bread));
        Add("board", 260, 150, Ingredients.Board);
        Add("bun_bottom", 180, 60, Ingredients.BunBottomSprite);
        Add("bun_top", 180, 80, Ingredients.BunTopSprite);
        Add("cheese_slice", 180, 40, Ingredients.CheeseSprite);
        Add("salad_leaf", 180, 40, Ingredients.SaladSprite);
        Add("bread_slice", 180, 70, Ingredients.BreadSprite);
        Add("plate", 220, 110, Ingredients.Plate);

        // Dishes.
        Add("dish_burger", 180, 150, Dishes.Burger);
        Add("dish_burger_cheese", 180, 150, Dishes.CheeseBurger);
        Add("dish_sandwich", 180, 150, Dishes.Sandwich);
        Add("dish_sandwich_cheese", 180, 150, Dishes.CheeseSandwich);
        Add("dish_pizza_chicken", 180, 180, c => Pizzas.Pizza(c, PizzaLook.Chicken));
        Add("dish_pizza_pepperoni", 180, 180, c => Pizzas.Pizza(c, PizzaLook.Pepperoni));
        Add("dish_grill", 180, 150, Dishes.Grill);
        Add("dish_fries", 180, 150, Dishes.Fries);
        Add("dish_fries_large", 180, 150, Dishes.LargeFries);
        Add("dish_cola", 120, 180, Dishes.Cola);
        Add("dish_juice", 120, 180, Dishes.Juice);
        Add("dish_chips", 140, 170, Dishes.Chips);

        // The dishes of the order bubbles, each on a disc of its own lightness: told apart by lightness alone, as
        // well as by shape and colour, whatever colours the eye sees.
        OnDisc("order_burger", "dish_burger_cheese", new SKColor(0x78, 0x6C, 0x62));
        OnDisc("order_sandwich", "dish_sandwich", new SKColor(0xFF, 0xFF, 0xFF));
        OnDisc("order_fries", "dish_fries", new SKColor(0xDC, 0xD4, 0xCC));
        OnDisc("order_pizza_chicken", "dish_pizza_chicken", new SKColor(0xB0, 0xA4, 0x9A));
        OnDisc("order_pizza_pepperoni", "dish_pizza_pepperoni", new SKColor(0xB0, 0xA4, 0x9A));
        OnDisc("order_grill", "dish_grill", new SKColor(0x30, 0x2A, 0x26));
        OnDisc("order_cola", "dish_cola", new SKColor(0x00, 0x00, 0x00), 0.42f);

        // Pizza station.
        Add("oven", 340, 300, Stations.Oven);
        Add("oven_open", 340, 300, Stations.OvenOpen);
        Add("oven_baking", 340, 300, Stations.OvenBaking);
        Add("oven_baked", 340, 300, c => Stations.OvenBaked(c, Doneness.Cooked));
        Add("oven_burning", 340, 300, c => Stations.OvenBaked(c, Doneness.Burning));
        Add("oven_burnt", 340, 300, c => Stations.OvenBaked(c, Doneness.Burnt));
        Add("pizza_dough", 200, 200, c => Pizzas.PizzaBase(c, PizzaLook.Dough));
        Add("pizza_sauce", 200, 200, c => Pizzas.PizzaBase(c, PizzaLook.Sauce));
        Add("pizza_burnt", 200, 200, c => Pizzas.PizzaBase(c, PizzaLook.Burnt));
        Add("topping_cheese", 110, 90, c => Toppings.Bowl(c, Toppings.CheeseShreds));
        Add("topping_chicken", 110, 90, c => Toppings.Bowl(c, Toppings.ChickenChunks));
        Add("topping_pepperoni", 110, 90, c => Toppings.Bowl(c, Toppings.PepperoniPile));
        Add("topping_peppers", 110, 90, c => Toppings.Bowl(c, Toppings.PepperRings));
        Add("topping_olives", 110, 90, c => Toppings.Bowl(c, Toppings.Olives));
        Add("topping_sauce", 110, 90, c => Toppings.Bowl(c, Toppings.SauceBowl));
        Add("topping_mushroom", 110, 90, c => Toppings.Bowl(c, Toppings.MushroomSlices));
        Add("topping_salad", 110, 90, c => Toppings.Bowl(c, Toppings.SaladLeaves));
        Add("pizza_top_cheese", 200, 200, c => Pizzas.ToppingLayer(c, PizzaTopping.Cheese));
        Add("pizza_top_salad", 200, 200, c => Pizzas.ToppingLayer(c, PizzaTopping.Salad));
        Add("pizza_top_chicken", 200, 200, c => Pizzas.ToppingLayer(c, PizzaTopping.Chicken));
        Add("pizza_top_olive", 200, 200, c => Pizzas.ToppingLayer(c, PizzaTopping.Olive));
        Add("pizza_top_mushroom", 200, 200, c => Pizzas.ToppingLayer(c, PizzaTopping.Mushroom));
        Add("pizza_top_pepperoni", 200, 200, c => Pizzas.ToppingLayer(c, PizzaTopping.Pepperoni));
        Add("pizza_raw_full", 200, 200, Pizzas.RawFull);

        // Grill station.
        Add("grill", 320, 200, Stations.Grill);
        Add("chicken_raw", 160, 110, c => Chicken.Sprite(c, ChickenLook.Raw));
        Add("chicken_powder", 160, 110, c => Chicken.Sprite(c, ChickenLook.Powder));
        Add("chicken_chilli", 160, 110, c => Chicken.Sprite(c, ChickenLook.Chilli));
        Add("chicken_wrapped", 160, 110, c => Chicken.Sprite(c, ChickenLook.Wrapped));
        Add("chicken_cooked", 160, 110, c => Chicken.Sprite(c, ChickenLook.Cooked));
        Add("chicken_burning", 160, 110, c => Chicken.Sprite(c, ChickenLook.Burning));
        Add("chicken_burnt", 160, 110, c => Chicken.Sprite(c, ChickenLook.Burnt));
        Add("jar_powder", 90, 120, Chicken.PowderJar);
        Add("jar_chilli", 90, 120, Chicken.ChilliJar);
        Add("paper_roll", 120, 90, Chicken.PaperRoll);
        for (var frame = 1; frame <= 3; frame++)
        {
            var f = frame;
            Add($"chicken_grill_{f}", 160, 110, c => Chicken.Grilling(c, f));
        }

        Add("particle_chilli", 48, 48, Chicken.ChilliParticle);
        Add("particle_powder", 48, 48, Chicken.PowderParticle);
        Add("particle_paper", 48, 48, Chicken.PaperParticle);

        // Fries station.
        Add("fryer", 280, 240, Stations.Fryer);
        Add("fryer_frying", 280, 240, Stations.FryerFrying);
        Add("potato", 110, 90, Ingredients.PotatoSprite);
        Add("potato_sliced", 110, 90, Ingredients.PotatoSliced);
        for (var frame = 1; frame <= 3; frame++)
        {
            var f = frame;
            Add($"knife_{f}", 140, 110, c => Stations.Knife(c, f));
        }

        Add("fries_basket", 200, 120, Stations.FriesBasket);
        Add("fries_cooked", 200, 120, Stations.FriesCooked);
        Add("tray_fries", 200, 110, Stations.FriesTray);
        Add("fries_portion", 110, 90, Dishes.FriesPortion);

        // Machines and bin.
        Add("drink_machine", 240, 330, Machines.DrinkMachine);
        Add("chips_machine", 240, 300, Machines.ChipsMachine);
        Add("drink_products", 150, 90, Machines.DrinkProducts);
        Add("juice_products", 150, 90, Machines.JuiceProducts);
        Add("chips_portion", 60, 70, Machines.ChipsPortion);
        Stretch("machine_bar_back", 200, 34, Interface.MachineBarBack);
        Add("dustbin", 160, 200, Machines.Dustbin);
        Add("dustbin_open", 160, 200, Machines.DustbinOpen);

        // Customers.
        for (var n = 1; n <= CustomerLook.All.Count; n++)
        {
            var look = CustomerLook.All[n - 1];
            for (var frame = 1; frame <= 3; frame++)
            {
                var f = frame;
                Add($"customer{n}_walk_{f}", 200, 420, c => Customers.Walk(c, look, f));
            }

            for (var frame = 1; frame <= 6; frame++)
            {
                var f = frame;
                Add($"customer{n}_sit_{f}", 260, 300, c => Customers.Sit(c, look, f));
            }

            Add($"customer{n}_angry", 260, 300, c => Customers.Angry(c, look));
        }

        // Interface.
        Add("order_bubble", 330, 230, Interface.OrderBubble);
        Add("tick", 80, 80, Interface.Tick);
        Add("countdown_ring", 100, 100, Interface.CountdownRing);
        Add("cross", 80, 80, Interface.Cross);
        Add("coin", 80, 80, Rewards.CoinSprite);
        Add("coin_stack", 120, 100, Rewards.CoinStack);
        Add("star_on", 100, 100, Rewards.StarOn);
        Add("star_off", 100, 100, Rewards.StarOff);
        // the ribbon's stitching and the wood's grain would smear if stretched: drawn whole at each size
        Stretch("panel_header", 700, 120, Interface.PanelHeader);
        Stretch("panel_wood", 900, 640, Interface.PanelWood);
        Add("button_round", 130, 130, Interface.RoundButton);
        Add("icon_pause", 100, 100, Icons.Pause);
        Add("icon_play", 100, 100, Icons.Play);
        Add("icon_cart", 100, 100, Icons.Cart);
        Add("icon_bolt", 100, 100, Icons.Bolt);
        Add("icon_sound_on", 100, 100, Icons.SoundOn);
        Add("icon_sound_off", 100, 100, Icons.SoundOff);
        Add("icon_close", 100, 100, Icons.Close);
        Add("icon_home", 100, 100, Icons.Home);
        Add("icon_replay", 100, 100, Icons.Replay);
        Add("icon_next", 100, 100, Icons.Next);
        Add("icon_video", 100, 100, Icons.Video);
        Add("icon_clock", 100, 100, Icons.Clock);
        Add("icon_lock", 100, 100, Icons.Lock);
        Add("icon_zoom", 100, 100, Icons.Zoom);
        Add("icon_heart", 100, 100, Icons.Heart);
        Add("icon_chef_hat", 100, 100, Icons.ChefHatIcon);
        Add("lock", 110, 130, Rewards.Padlock);
        for (var level = 1; level <= 12; level++)
        {
            var l = level;
            Add($"badge_level_{l}", 140, 140, c => Rewards.LevelBadge(c, l));
        }

        Stretch("bar_frame", 200, 34, Interface.BarFrame);
        Stretch("bar_green", 200, 34, (c, w, h) => Interface.BarFill(c, w, h, new SKColor(0x5C, 0xD2, 0x3A)));
        Stretch("bar_orange", 200, 34, (c, w, h) => Interface.BarFill(c, w, h, new SKColor(0xFF, 0x9A, 0x1E)));
        Stretch("bar_red", 200, 34, (c, w, h) => Interface.BarFill(c, w, h, new SKColor(0xE8, 0x3B, 0x2E)));
        Add("recipe_card", 600, 420, Interface.RecipeCard);
        Add("hand_pointer", 120, 150, Interface.HandPointer);
        Add("tv_frame", 320, 280, Interface.TvFrame);
        Effect("celebration", 400, 300, Effects.Celebration);
        Effect("sparkle", 48, 48, Effects.SparkleSprite);
        Add("smoke", 64, 64, Effects.Smoke);
        Add("steam", 64, 64, Effects.Steam);
        Add("logo", 900, 300, Rewards.Logo);
        Add("wheel", 600, 600, Rewards.Wheel);
        Add("wheel_pointer", 80, 110, Rewards.WheelPointer);

        // Frames drawn in nine slices, each from one small raster: every sliced sprite and its borders, as shares of
        // the short side at which they are full size (a shorter frame shrinks them in proportion).
        // - panel, full size at the market's card: the corners (radius 0.08 in a 0.01 outline), the inner line (to
        //   0.1), the shadow's offset and blur (to 0.14, 0.13 at the bottom) and the ends of the top gloss (to 0.15,
        //   0.18 at the right, where the shadow is) on the sides; the gloss (to 0.17) at the top. Its cream shading runs
        //   between top and bottom borders, so the middle stretches both ways.
        // - caption buttons, full size at the tallest: the shading runs down the whole face, so the borders keep all
        //   but a thin band below the gloss (top to 0.47, the lip and plinth from 0.54): any button up to that height
        //   is the drawing scaled, a taller one stretches that band. The sides: the corners (radius 0.3), the gloss's
        //   rounded ends and the shadow's blur (to about 0.37, 0.43 at the right, over the shadow).
        var panel = SpriteSlicing.Shares(1000, left: 0.16f, top: 0.18f, right: 0.18f, bottom: 0.14f, middle: 0.02f);
        var button = SpriteSlicing.Shares(150, left: 0.42f, top: 0.47f, right: 0.45f, bottom: 0.46f, middle: 0.07f);
        Slice("panel", 900, 640, panel, (c, w, h, side, middle) => Interface.Panel(c, w, h, side, middle));
        Slice("button_green", 380, 130, button, (c, w, h, side, _) => Interface.Button(c, w, h, side, new SKColor(0x5C, 0xC2, 0x3A)));
        Slice("button_orange", 380, 130, button, (c, w, h, side, _) => Interface.Button(c, w, h, side, new SKColor(0xFF, 0x96, 0x1E)));
        Slice("button_red", 380, 130, button, (c, w, h, side, _) => Interface.Button(c, w, h, side, new SKColor(0xE8, 0x3B, 0x2E)));
        Slice("button_blue", 380, 130, button, (c, w, h, side, _) => Interface.Button(c, w, h, side, new SKColor(0x2F, 0x8C, 0xE8)));

        // Market: the card before and after an upgrade is bought, each upgrade's picture laid over it, and the
        // free-coins card.
        Add("market_card", Market.Width, Market.Height, Market.Card);
        Add("market_card_upgraded", Market.Width, Market.Height, Market.UpgradedCard);
        foreach (var picture in Market.Pictures)
        {
            var p = picture;
            Add($"market_{p.Id}", Market.PictureBox.Width, Market.PictureBox.Height, c => Market.PictureOf(c, p));
        }

        Add("market_free_coins", Market.Width, Market.Height, Market.FreeCoinsCard);
    }

    public static IReadOnlyList<string> Ids { get; } = _ids.AsReadOnly();

    public static bool TryGet(string id, [NotNullWhen(true)] out Sprite? sprite) => _sprites.TryGetValue(id, out sprite);

    private static void Add(string id, float width, float height, Action<SKCanvas> draw) =>
        Register(id, new Sprite(width, height, (c, _, _) => draw(c), Stretches: false));

    private static void Add(string id, float width, float height, Action<SKCanvas, float, float> draw) =>
        Register(id, new Sprite(width, height, draw, Stretches: false));

    /// <summary>A dish drawn smaller (<paramref name="dishShare"/> of the disc's side) on a round disc of <paramref name="disc"/>, for an order bubble.</summary>
    private static void OnDisc(string id, string dishId, SKColor disc, float dishShare = 0.52f)
    {
        const float Side = 160;
        var dish = _sprites[dishId];
        Add(id, Side, Side, c =>
        {
            Shapes.Ball(c, Side / 2, Side / 2, Side / 2 - 4, disc, Palette.Mix(disc, SKColors.Black, 0.25f), 3);
            float scale = Side * dishShare / MathF.Max(dish.Width, dish.Height);
            c.Save();
            c.Translate(Side / 2 - dish.Width * scale / 2, Side / 2 - dish.Height * scale / 2);
            c.Scale(scale);
            dish.Paint(c, dish.Width, dish.Height);
            c.Restore();
        });
    }

    private static void Stretch(string id, float width, float height, Action<SKCanvas, float, float> draw) =>
        Register(id, new Sprite(width, height, draw, Stretches: true));

    // a burst of confetti or a twinkle: the same drawing scaled to each frame, so one raster scaled down serves them all
    private static void Effect(string id, float width, float height, Action<SKCanvas> draw) =>
        Register(id, new Sprite(width, height, (c, _, _) => draw(c), Stretches: false, Scales: true));

    private static void Slice(string id, float width, float height, SpriteSlicing slicing, FramePaint draw) =>
        Register(id, new Sprite(width, height, Sprite.Raster(slicing, draw), Stretches: true, slicing));

    private static void Register(string id, Sprite sprite)
    {
        if (!_sprites.TryAdd(id, sprite))
        {
            throw new InvalidOperationException($"Sprite id '{id}' is drawn twice.");
        }

        _ids.Add(id);
    }
}
