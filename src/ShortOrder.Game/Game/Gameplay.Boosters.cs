using ShortOrder.Platform;
using System.Collections;
using System.Globalization;
using ShortOrder.Economy;

namespace ShortOrder.Game;

public sealed partial class Gameplay
{
    /// <summary>Price of the first booster of a kind, and how much dearer each one owned makes the next (coins).</summary>
    public const int BoosterBasePrice = 20, BoosterPriceStep = 20;

    /// <summary>Seconds of game time a booster runs.</summary>
    public const double BoosterSeconds = 30;

    /// <summary>Patience step while the customer booster runs: a third of the first levels' 0.0015.</summary>
    public const float BoostedPatienceStep = 0.0005f;

    /// <summary>Patty cooking and burning steps while the petty booster runs: twice as fast, half as fast.</summary>
    public const float BoostedCookingStep = 0.04f, BoostedBurningStep = 0.01f;

    /// <summary>A customer booster is running.</summary>
    public bool customerCheck => Customer.Running;

    /// <summary>A petty booster is running.</summary>
    public bool pettyCheck => Petty.Running;

    /// <summary>
    /// One kind of booster: its saved count, its labels and clock, and the steps it changes. While it runs it
    /// remembers the steps it replaced, and its end puts those back.
    /// </summary>
    private sealed class Booster(string key, Func<Label> count, Func<Label> price, Func<Label> countMain, Func<SceneObject> clock, Func<float[]> read, Action<float[]> write, float[] boosted)
    {
        public string Key => key;
        public Label Count => count();
        public Label Price => price();
        public Label CountMain => countMain();
        public SceneObject Clock => clock();
        public float[] Boosted => boosted;
        public bool Running;
        public float[] Before = Array.Empty<float>();
        public float[] Read() => read();
        public void Write(float[] steps) => write(steps);
    }

    private Booster? _customerBooster, _pettyBooster;

    private Booster Customer => _customerBooster ??= new(
        "CustomerBooster", () => customerCount, () => customerBoosterPrice, () => customerCountMain, () => customerTimerClock,
        () => new[] { customerTimer }, s => customerTimer = s[0], new[] { BoostedPatienceStep });

    private Booster Petty => _pettyBooster ??= new(
        "PettyBooster", () => pettyCount, () => pettyBoosterPrice, () => pettyCountMain, () => pettyTimerClock,
        () => new[] { pettyCookingTimer, pettyBurningTimer }, s => (pettyCookingTimer, pettyBurningTimer) = (s[0], s[1]), new[] { BoostedCookingStep, BoostedBurningStep });

    /// <summary>Price of the next booster when <paramref name="owned"/> are owned.</summary>
    public static int BoosterPrice(int owned) => (int)Math.Clamp((long)BoosterPriceStep * owned + BoosterBasePrice, 0L, int.MaxValue);

    /// <summary>Opens the booster shop with its counts, prices and the saved coins.</summary>
    public void openBoosterPanel()
    {
        ClickSound();
        updateCustomerBoosterCountText();
        updatePettyBoosterCountText();
        updateCustomerBoosterPriceText();
        updatePettyBoosterPriceText();
        boosterPanelCoins.Write(Store.GetInt(SaveKeys.TotalCoins));
        boosterPanel.SetActive(true);
        boosterPanel.SetAsLastSibling();
        var move = boosterPanel.Require<TweenPosition>();
        move.ResetToBeginning();
        move.PlayForward();
        boosterPanel.GetComponent<TweenScale>()?.PlayForward();
    }

    /// <summary>The booster shop's close button.</summary>
    public void closeBoosterPanel()
    {
        ClickSound();
        boosterPanel.SetActive(false);
    }

    public void buyCustomerBooster() => Buy(Customer);

    public void buyPettyBooster() => Buy(Petty);

    public void useCustomerBooster() => Use(Customer, customerTimerBooster);

    public void usePettyBooster() => Use(Petty, pettyTimerBooster);

    public void updateCustomerBoosterCountText() => Customer.Count.Write(Store.GetInt(Customer.Key));

    public void updatePettyBoosterCountText() => Petty.Count.Write(Store.GetInt(Petty.Key));

    public void updateCustomerBoosterPriceText() => Customer.Price.Write(BoosterPrice(Store.GetInt(Customer.Key)));

    public void updatePettyBoosterPriceText() => Petty.Price.Write(BoosterPrice(Store.GetInt(Petty.Key)));

    public IEnumerator customerTimerBooster() => EndLater(Customer);

    public IEnumerator pettyTimerBooster() => EndLater(Petty);

    private void Buy(Booster booster)
    {
        var store = Store;
        int owned = store.GetInt(booster.Key);
        // a count that cannot grow any more sells nothing: no coins go without the booster
        if (owned == int.MaxValue) return;
        int price = BoosterPrice(owned);
        var shop = UnlockItems._intance;
        if (store.GetInt(SaveKeys.TotalCoins) < price)
        {
            shop.ShowNotEnoughCoins();
            return;
        }
        int total = store.AddCoins(-price);
        owned = store.AddSaturating(booster.Key, 1);
        store.Save();
        Trace(string.Create(CultureInfo.InvariantCulture, $"buy booster={booster.Key} price={price} owned={owned} coins={total}"));
        ClickSound();
        booster.Price.Write(BoosterPrice(owned));
        shop.ShowTotal();
        boosterPanelCoins.Write(total);
        // the market may be open under the booster shop
        ShowMarketCoins();
        booster.Count.Write(owned);
        booster.CountMain.Write(owned);
    }

    private void Use(Booster booster, Func<IEnumerator> end)
    {
        // a running booster is neither stacked nor stretched
        if (booster.Running) return;
        var store = Store;
        int owned = store.GetInt(booster.Key);
        if (owned <= 0)
        {
            SlidingNotice.Show(notEnoughBoostersPanel);
            return;
        }
        store.SetInt(booster.Key, owned - 1);
        store.Save();
        booster.CountMain.Write(owned - 1);
        booster.Running = true;
        booster.Before = booster.Read();
        booster.Write(booster.Boosted);
        var clock = booster.Clock;
        var view = clock.GetComponent<BoosterClock>();
        if (view is not null)
        {
            view.EndsAt = World.Clock.Time + BoosterSeconds;
            view.Length = BoosterSeconds;
        }
        clock.SetActive(true);
        Trace($"use booster={booster.Key} owned={owned - 1}");
        StartCoroutine(end());
    }

    private IEnumerator EndLater(Booster booster)
    {
        yield return Wait.Seconds(BoosterSeconds);
        booster.Running = false;
        booster.Clock.SetActive(false);
        // back to the steps of this level, which need not be the first levels' ones
        booster.Write(booster.Before);
        Trace($"booster end={booster.Key}");
    }
}
