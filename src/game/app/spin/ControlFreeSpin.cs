using System.Globalization;

namespace Korvanta.Game;

/// <summary>
/// The free spin: the wheel turns for 2 seconds onto a prize of a few coins (now and then 30, 40 or 50), and a coin flies.
/// </summary>
public sealed class ControlFreeSpin : Component
{
    /// <summary>The big prizes, each as likely as the others.</summary>
    public static readonly int[] BigPrizes = [30, 40, 50];

    /// <summary>Seconds that the effect shows, and that the wheel turns.</summary>
    public const float EffectSeconds = 2;

    public SceneObject? txtInternetAvailable, txtNotConnect, objEffectNumber, objNumberCoin, objCoin, objDesCoin, objTrailCoin;
    public Button? btnSpin;

    /// <summary>Turned onto each prize as it is drawn, so that the wheel shows what the spin pays.</summary>
    public PrizeWheel? wheel;

    /// <summary>Stands where the prize will show, until the first prize of the visit does.</summary>
    public SceneObject? objHint;

    /// <summary>True after a check that found a local network, false after one that found none; nothing reads it.</summary>
    public bool bIsInternetReady;

    /// <summary>Spins completed in this visit.</summary>
    public int iNumberClickSpin;

    public void ClickBtnSpin() => Start(WaitAfterClick());

    public void OpenSceneUpgrade() => ButtonManager.Open("5.UpGrade");

    public void BackToSelectLevelScene() => ButtonManager.Open("3.SeLectLevelScene");

    public void OnClickBtn_RateUs()
    {
        SoundsManager.Click();
        ButtonManager.OpenStorePage();
    }

    /// <summary>Turns the spin button on or off by the network; on carrier data it keeps its state.</summary>
    public void CheckInterNet()
    {
        Reachability reach = Device.Current.Reachability;
        if (reach == Reachability.CarrierData) return;
        bIsInternetReady = reach == Reachability.LocalNetwork;
        txtNotConnect?.Active = !bIsInternetReady;
        txtInternetAvailable?.Active = bIsInternetReady;
        btnSpin?.Interactable = bIsInternetReady;
    }

    /// <summary>
    /// One spin: the draw, the wheel turning onto it during the effect, the coin's flight, and the prize one second later.
    /// The prize is drawn as the wheel starts, so that the wheel can come to rest on it; it is shown and paid as before.
    /// </summary>
    public IEnumerator<Wait> WaitAfterClick()
    {
        SoundsManager.Click();
        int prize = DrawPrize();
        wheel?.TurnTo(prize, EffectSeconds);
        objEffectNumber?.Active = true;
        objNumberCoin?.Active = false;
        yield return Wait.Seconds(EffectSeconds);
        objEffectNumber?.Active = false;
        objHint?.Active = false;
        objNumberCoin?.Active = true;
        btnSpin?.Interactable = true;
        if (objCoin is not null && objDesCoin is not null) Start(FlyCoinToPos(objCoin, objDesCoin));
        if (objNumberCoin?.Find<Text>() is { } text) text.Value = " + " + prize.ToString(CultureInfo.InvariantCulture);
        if (CounterCoin.Instance is { } wallet) wallet.Start(wallet.AddCoin(prize, 1f));
        if (++iNumberClickSpin % 3 == 0) AdsManager.m_instance?.ShowInterstitialAds(ShowAdsMenu.spin);
    }

    /// <summary>19 in 99 a big prize, otherwise 3 to 14 coins.</summary>
    public static int DrawPrize() => Chance.Between(0, 99) > 79 ? BigPrizes[Chance.Between(0, BigPrizes.Length)] : Chance.Between(3, 15);

    /// <summary>How likely a spin is to give the prize, by the draw above; 0 for what it never gives.</summary>
    public static float OddsOf(int prize) => BigPrizes.Contains(prize) ? 19f / 99 / BigPrizes.Length : prize is >= 3 and <= 14 ? 80f / 99 / 12 : 0;

    /// <summary>Flies the coin to the wallet with its trail on, and puts it back where it was.</summary>
    public IEnumerator<Wait> FlyCoinToPos(SceneObject coin, SceneObject objTransformDes)
    {
        Vector3 home = coin.Transform.Position;
        objTrailCoin?.Active = true;
        yield return Wait.PhysicsStep;
        IEnumerator<Wait> flight = CoinFlight.Fly(coin, objTransformDes, 0.5f, 1f);
        while (flight.MoveNext()) yield return flight.Current;
        objTrailCoin?.Active = false;
        coin.Transform.Position = home;
    }

    protected override void OnCreate()
    {
        iNumberClickSpin = 0;
        if (objNumberCoin?.Find<Text>() is { } text) text.Value = " ";
    }

    protected override void OnFrame()
    {
        CheckInterNet();
        if (objEffectNumber is { IsActiveInScene: true }) btnSpin?.Interactable = false;
    }
}
