namespace ShortOrder.Economy;

/// <summary>The reaction screen: shows one of its two reactions at random and switches itself off after a second.</summary>
public sealed class TvManagement : Game.GameBehaviour
{
    protected override void OnEnable()
    {
        TimeScale = 1;
        var first = Owner.GetChild(0);
        var second = Owner.GetChild(1);
        first.SetActive(false);
        second.SetActive(false);
        (World.Random.Next(2) == 0 ? first : second).SetActive(true);
        Invoke(deactive, 1);
    }

    public void deactive() => Owner.SetActive(false);

    /// <summary>An unlock announcement was tapped: play goes on and the next customer is called.</summary>
    public void unlockedPanelClicked()
    {
        TimeScale = 1;
        Game.Gameplay.instance.RandomCustomerSelector();
    }
}
