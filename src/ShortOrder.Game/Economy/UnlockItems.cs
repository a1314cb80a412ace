using ShortOrder.Platform;
using System.Collections;
using System.Globalization;
using ShortOrder.Game;

namespace ShortOrder.Economy;

/// <summary>
/// The kitchenware shop: sells the second pans and plates for saved coins and keeps them unlocked from level to
/// level. It also owns what the other coin screens share: the not-enough-coins notice and the scene's coin labels.
/// </summary>
public sealed class UnlockItems : GameBehaviour
{
    /// <summary>Seconds of game time the burst over an unlocked item lasts.</summary>
    public const double ParticleSeconds = 2;

    public static UnlockItems _intance => Live<UnlockItems>() ?? throw new InvalidOperationException("no UnlockItems in this scene");

    // the five overlays and their bursts, found by path when the scene starts (a station may not have one)
    public SceneObject? burgerPanLock, sandwichPanLock, burgerPlateLock, sandwichPlateLock, pizzaPlateLock;
    public SceneObject? burgerPanParticles, sandwichPanParticles, burgerPlateParticles, sandwichPlateParticles, pizzaPlateParticles;

    /// <summary>The shared notice that the coins do not suffice.</summary>
    public SceneObject notEnoughCoinsPanel = null!;

    /// <summary>The saved coin total as the scene shows it.</summary>
    public Label totalCoins = null!;

    /// <summary>The question a price tag asks before it spends coins, and its text.</summary>
    public SceneObject buyQuestion = null!;
    public Label buyQuestionText = null!;

    /// <summary>The item the open question is about.</summary>
    private Kitchenware? _asked;

    /// <summary>Labels of the double-coins congratulation: the level's coins and the bonus.</summary>
    public Label previousCoins = null!, doubleCoins = null!;

    protected override void Awake()
    {
        Register(this);
        var scene = Owner.Scene;
        SceneObject? Lock(int i) => scene?.Find(Kitchenware.All[i].LockPath);
        SceneObject? Burst(SceneObject? lockObject) => lockObject?.Parent?.Find(Kitchenware.ParticlesName);
        burgerPanLock = Lock(0);
        sandwichPanLock = Lock(1);
        burgerPlateLock = Lock(2);
        sandwichPlateLock = Lock(3);
        pizzaPlateLock = Lock(4);
        burgerPanParticles = Burst(burgerPanLock);
        sandwichPanParticles = Burst(sandwichPanLock);
        burgerPlateParticles = Burst(burgerPlateLock);
        sandwichPlateParticles = Burst(sandwichPlateLock);
        pizzaPlateParticles = Burst(pizzaPlateLock);
    }

    /// <summary>Entering the level: the coin label, and every overlay of an item bought before taken away.</summary>
    protected override void Start()
    {
        ShowTotal();
        for (int i = 0; i < Kitchenware.All.Length; i++)
        {
            if (Store.GetInt(Kitchenware.All[i].Key) == 1) LockOf(i)?.SetActive(false);
        }
    }

    /// <summary>
    /// A price tag under a padlock: asks "A second plate for 300 coins?" before any coin moves. Without the coins
    /// the not-enough-coins notice comes at once and nothing is asked.
    /// </summary>
    public void AskToBuy(Kitchenware item)
    {
        if (!MayBuy(item)) return;
        _asked = item;
        buyQuestionText.Say(item.Kind == KitchenwareKind.Pan ? "kitchenware.ask.pan" : "kitchenware.ask.plate", TextArg.Of("coins", item.Price));
        buyQuestion.SetActive(true);
        buyQuestion.SetAsLastSibling();
    }

    /// <summary>The question's "Buy": the item is bought as its own buy button would buy it.</summary>
    public void ConfirmBuy()
    {
        var item = _asked;
        CancelBuy();
        if (item is not null) Buy(item.Kind, item.Price);
    }

    /// <summary>The question's "No", and the back key: nothing is bought.</summary>
    public void CancelBuy()
    {
        _asked = null;
        buyQuestion.SetActive(false);
    }

    /// <summary>The pan buy buttons: <paramref name="price"/> tells which pan.</summary>
    public void buyPan(int price) => Buy(KitchenwareKind.Pan, price);

    /// <summary>The plate buy buttons: <paramref name="price"/> tells which plate.</summary>
    public void buyPlate(int price) => Buy(KitchenwareKind.Plate, price);

    private void Buy(KitchenwareKind kind, int price)
    {
        // the item is chosen before any coin moves: a price no button sells, or an item already open, costs nothing
        var item = Kitchenware.Find(kind, price);
        if (item is null || !MayBuy(item)) return;
        var store = Store;
        int total = store.AddCoins(-price);
        store.SetInt(item.Key, 1);
        store.Save();
        GameTrace.Write(World, $"buy kitchenware={item.Key} price={price} coins={total}");

        ShowTotal();
        int index = Array.IndexOf(Kitchenware.All, item);
        LockOf(index)?.SetActive(false);
        var particles = ParticlesOf(index);
        if (particles is null) return;
        particles.SetActive(true);
        particles.GetComponent<ParticleEffect>()?.Play();
        StartCoroutine(itemsParticles(particles));
    }

    // an item already open is not sold again; without its price in coins the notice comes and nothing more happens
    private bool MayBuy(Kitchenware item)
    {
        if (Store.GetInt(item.Key) == 1) return false;
        if (Store.GetInt(SaveKeys.TotalCoins) >= item.Price) return true;
        ShowNotEnoughCoins();
        return false;
    }

    /// <summary>Hides a burst again after its time.</summary>
    public IEnumerator itemsParticles(SceneObject particle)
    {
        yield return Wait.Seconds(ParticleSeconds);
        particle.SetActive(false);
    }

    /// <summary>Slides in the notice that the saved coins do not suffice.</summary>
    public void ShowNotEnoughCoins() => SlidingNotice.Show(notEnoughCoinsPanel);

    /// <summary>Shows the saved coin total on the scene's coin label.</summary>
    public void ShowTotal() => totalCoins.Text = Store.GetInt(SaveKeys.TotalCoins).ToString(CultureInfo.InvariantCulture);

    private SceneObject? LockOf(int i) => i switch
    {
        0 => burgerPanLock,
        1 => sandwichPanLock,
        2 => burgerPlateLock,
        3 => sandwichPlateLock,
        4 => pizzaPlateLock,
        _ => throw new ArgumentOutOfRangeException(nameof(i), i, "no kitchenware item has this number"),
    };

    private SceneObject? ParticlesOf(int i) => i switch
    {
        0 => burgerPanParticles,
        1 => sandwichPanParticles,
        2 => burgerPlateParticles,
        3 => sandwichPlateParticles,
        4 => pizzaPlateParticles,
        _ => throw new ArgumentOutOfRangeException(nameof(i), i, "no kitchenware item has this number"),
    };
}
