using System.Globalization;

namespace Korvanta.Game;

/// <summary>The chest of the daily gift: a countdown, then 50 to 249 coins that fly to the wallet when claimed.</summary>
public sealed partial class DailyRewardManager : Component
{
    private const string AmountKey = "IfClick";

    // The gift is drawn from this many coins up to, not including, the most.
    private const int Least = 50, Most = 250;

    // Dim enough to read as waiting, yet clear enough that the chest still shows on the dark card.
    private static readonly Colour Dimmed = new(1, 1, 1, 0.8f);

    /// <summary>The panel of the current scene.</summary>
    public static DailyRewardManager? Instance;

    public SceneObject? objTableDailyReward, txtNumberOfRandomCoin, objCoin1, objCoin2, objDailyGift, objSkeletonGift, objPosCoinIncrease;
    public Text? txtTimeRemain;

    /// <summary>The amount of the pending gift.</summary>
    public int iNumber;

    /// <summary>The chest's animations.</summary>
    public string idle = "idle", idle2 = "idle2", open = "open";

    private SkeletonPlayer? skeletalAnimation;
    private bool wasReady, hasAmount;

    private static CounterCoin? Wallet => CounterCoin.Instance;

    /// <summary>The gift button: the coin flies, and the coins reach the wallet 2.5 s later.</summary>
    public void OnClickDailyGift()
    {
        if (Wallet is not { } wallet || !wallet.IsReadyDailyReward()) return;
        objCoin1?.Active = false;
        if (objCoin2 is not null) Start(FlyCoinToPos(objCoin2, objPosCoinIncrease));

        // The claim is written before the coins, so that the wallet's save carries both, or neither.
        ShowWaiting();
        wallet.SaveCurrentTimeGotDailyReward();
        Preferences.SetInt(AmountKey, -1);
        wallet.AddCoin2(iNumber, 2.5f);
        txtTimeRemain?.Enabled = true;
        txtNumberOfRandomCoin?.Active = false;
        wasReady = hasAmount = false;
        SoundsManager.Click();
    }

    public void CloseTableDailyGift() => objTableDailyReward?.Active = false;

    /// <summary>
    /// Flies a copy of the coin from the chest, which opens first. The coin itself stays behind, so that a second
    /// claim in one visit has a coin to fly.
    /// </summary>
    public IEnumerator<Wait> FlyCoinToPos(SceneObject objCoin, SceneObject? objTransformDes)
    {
        skeletalAnimation?.Play(open, loops: false);
        yield return Wait.Seconds(1);
        SceneObject coin = Template.Copy(objCoin, objCoin.Transform.Parent);
        coin.Active = true;
        skeletalAnimation?.Play(idle, loops: true);
        coin.Transform.LocalScale = new Vector3(1.5f, 1.5f, 2);
        yield return Wait.PhysicsStep;
        ShowWaiting();
        if (objTransformDes is not null)
        {
            IEnumerator<Wait> flight = CoinFlight.Fly(coin, objTransformDes, 0.1f, 1.2f);
            while (flight.MoveNext()) yield return flight.Current;
        }

        coin.Destroy();
    }

    protected override void OnCreate() => Instance = this;

    protected override void OnFirstFrame()
    {
        skeletalAnimation = objSkeletonGift?.Find<SkeletonPlayer>();
        objCoin2?.Active = false;
        if (Wallet?.IsReadyDailyReward() == true)
        {
            TakeAmount();
            return;
        }

        txtNumberOfRandomCoin?.Active = false;
        objCoin1?.Active = false;
        ShowWaiting();
        skeletalAnimation?.Play(idle, loops: true);
    }

    protected override void OnFrame()
    {
        if (Wallet is not { } wallet) return;
        if (!wallet.IsReadyDailyReward())
        {
            txtTimeRemain?.Value = wallet.ConvertTimeLeftToString(wallet.GetTimeLeft(wallet.GetTimeCountedDaily()));
            return;
        }

        Tint(Colour.White, interactable: true);
        txtTimeRemain?.Enabled = false;
        if (wasReady) return;
        if (!hasAmount) TakeAmount();
        skeletalAnimation?.Queue(idle2, loops: true);
        wasReady = true;
    }

    /// <summary>
    /// The amount drawn earlier and not claimed, or a new one, which is kept until it is. A stored amount that no draw
    /// could give is drawn again.
    /// </summary>
    private void TakeAmount()
    {
        int amount = Preferences.GetInt(AmountKey, -1);
        if (amount is < Least or >= Most)
        {
            amount = Chance.Between(Least, Most);
            Preferences.SetInt(AmountKey, amount);
        }

        iNumber = amount;
        hasAmount = true;
        if (txtNumberOfRandomCoin?.Find<Text>() is { } text) text.Value = " " + amount.ToString(CultureInfo.InvariantCulture);
        txtNumberOfRandomCoin?.Active = true;
        objCoin1?.Active = true;
    }

    private void ShowWaiting() => Tint(Dimmed, interactable: false);

    private void Tint(Colour colour, bool interactable)
    {
        if (objDailyGift?.Find<Image>() is { } image) image.Colour = colour;
        if (objDailyGift?.Find<Branch>() is { } all) all.Opacity = colour.A;
        objDailyGift?.Find<Button>()?.Interactable = interactable;

    }
}
