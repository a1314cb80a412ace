using ShortOrder.Platform;
using System.Globalization;
using ShortOrder.Engine.Physics;

namespace ShortOrder.Menus;

/// <summary>
/// The daily prize wheel: a tap gives the disc three pushes of torque (the last one random), the disc slows
/// by itself, and the segment under the pointer when it stands still decides the prize, paid in coins.
/// </summary>
public sealed class SpinWheel : Game.GameBehaviour
{
    public const float FirstPush = 100, SecondPush = 300;

    /// <summary>Bounds of the random third push, the upper one exclusive.</summary>
    public const int RandomPushMin = 5000, RandomPushMax = 10000;

    /// <summary>Seconds between the pushes, to the first check, and between checks.</summary>
    public const double PushGap = 0.3, FirstCheck = 1.5, CheckGap = 0.5;

    /// <summary>Degrees per second below which the wheel counts as stopped.</summary>
    public const float StoppedBelow = 0.01f;

    public RotatingBody rb = null!;
    public Button spin = null!;
    public SceneObject? last;
    public Label totalCoins = null!;
    public Label AmountText = null!;
    public Image RewardImage = null!;
    public Sprite coinSprites = null!, xpSprite = null!, DiamondSprite = null!;
    public SceneObject congratsPanel = null!;
    public SceneObject DoublePanel = null!;

    /// <summary>The wheel's panel, hidden when the congratulation opens.</summary>
    public SceneObject wheelPanel = null!;

    /// <summary>Set by the doubling choice; no payment reads it.</summary>
    public int factor = 1;

    /// <summary>The congratulation's sum: what this spin has put in the purse so far, and the purse now.</summary>
    public Label? paidFigure, totalFigure;

    /// <summary>What the purse grew by from this spin's payments (the stop, and the doubling's second one).</summary>
    public long PaidThisSpin { get; private set; }

    /// <summary>Coins paid by the last stop; 0 when it stopped on no known segment.</summary>
    public int LastPaid { get; private set; }

    /// <summary>Between the tap and the stop.</summary>
    public bool IsSpinning { get; private set; }

    private bool _claimAtStop;

    /// <summary>Tint of the spin button once today's spin is used.</summary>
    public static readonly Color SpentTint = new(0.55f, 0.55f, 0.55f);

    /// <summary>The wheel's own total shows the saved coins when its panel opens.</summary>
    protected override void OnEnable() => totalCoins.Write(Store.GetInt(SaveKeys.TotalCoins));

    /// <summary>Reports a segment entering the pointer's trigger.</summary>
    public void OnSegmentEntered(SceneObject segment) => last = segment;

    /// <summary>The spin button: one spin per visit to the menu, which takes today's reward.</summary>
    public void buttonClick()
    {
        if (!spin.Interactable || IsSpinning) return;
        spin.Interactable = false;
        if (spin.Owner.GetComponent<Image>() is { } face) face.Color = SpentTint;
        IsSpinning = true;
        // today's reward is taken when the wheel stops, in the same write as its prize: a game closed or killed
        // while the wheel turns has neither, and the spin is offered again
        _claimAtStop = true;
        PaidThisSpin = 0;
        rb.AddTorque(FirstPush);
        Invoke(abc, PushGap);
    }

    public void abc()
    {
        rb.AddTorque(SecondPush);
        Invoke(Fixed, PushGap);
    }

    public void Fixed()
    {
        rb.AddTorque(World.Random.Next(RandomPushMin, RandomPushMax));
        Invoke(Calculating, FirstCheck);
    }

    public void Calculating()
    {
        CancelInvoke(Calculating);
        if (MathF.Abs(rb.AngularVelocity) < StoppedBelow)
        {
            IsSpinning = false;
            totalCoins.Write(Store.GetInt(SaveKeys.TotalCoins));
            SetResult();
            return;
        }
        Invoke(Calculating, CheckGap);
    }

    /// <summary>Pays the prize under the pointer and opens the congratulation; a stop on no prize says nothing was won.</summary>
    public void SetResult()
    {
        if (_claimAtStop)
        {
            _claimAtStop = false;
            World.Services.Find<Platform.DailyRewardTimer>()?.ClaimReward(save: false);
        }
        var prize = WheelPrize.Of(last?.Name);
        if (prize is null)
        {
            LastPaid = 0;
            AmountText.Say("wheel.nothing");
        }
        else
        {
            LastPaid = prize.Coins;
            long before = Store.GetInt(SaveKeys.TotalCoins);
            Live<UIMainMenu>()?.AddCoins(prize.Coins);
            PaidThisSpin += Store.GetInt(SaveKeys.TotalCoins) - before;
            AmountText.Say("wheel.prize", TextArg.Of("coins", prize.Coins));
            RewardImage.Sprite = PictureOf(prize.Picture);
        }
        // the claim and the prize reach the disk together (a stop on no prize books the claim alone)
        Store.Save();
        paidFigure?.Write((int)PaidThisSpin);
        totalFigure?.Write(Store.GetInt(SaveKeys.TotalCoins));
        OffObject();
    }

    /// <summary>Shows the prize under the pointer as a plain amount and its picture.</summary>
    public void SetImage()
    {
        var prize = WheelPrize.Of(last?.Name);
        if (prize is null) return;
        AmountText.Write(prize.Coins);
        RewardImage.Sprite = PictureOf(prize.Picture);
    }

    /// <summary>Closes the wheel and opens the congratulation.</summary>
    public void OffObject()
    {
        wheelPanel.SetActive(false);
        factor = 1;
        congratsPanel.SetActive(true);
        var move = congratsPanel.Require<TweenPosition>();
        move.ResetToBeginning();
        move.PlayForward();
        congratsPanel.Require<TweenScale>().PlayForward();
    }

    public void OnNoRewarded()
    {
        DoublePanel.SetActive(false);
        SetResult();
    }

    public void DoubleReward()
    {
        factor = 2;
        DoublePanel.SetActive(false);
        SetResult();
    }

    /// <summary>
    /// Adds the amount shown in <see cref="AmountText"/> to the coins. Only a plain number is paid: after a stop
    /// the label holds the prize sentence, and a sentence pays nothing rather than failing.
    /// </summary>
    public void dailyRewardPanelCoinsAdd()
    {
        if (!int.TryParse(AmountText.Text, NumberStyles.None, CultureInfo.InvariantCulture, out int n)) return;
        int total = Store.AddCoins(n);
        Store.Save();
        if (Live<UIMainMenu>() is { } menu) menu.coins.Write(total);
    }

    private Sprite PictureOf(PrizePicture picture) => picture switch
    {
        PrizePicture.Xp => xpSprite,
        PrizePicture.Diamond => DiamondSprite,
        _ => coinSprites,
    };
}
