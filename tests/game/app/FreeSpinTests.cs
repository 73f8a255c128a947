/*
 * Checks the prize wheel from the draw to the payment. The first test plays three rounds in the
 * scene and compares the label, the segment under the pointer, the stored coins and the ad state.
 * The second calls the static draw many times without opening the scene, and the third changes the
 * device's reachability while the scene runs and watches the Spin button.
 */
namespace Korvanta.Game.Tests;

public sealed class FreeSpinTests
{
    [Fact]
    public void ASpinShowsItsPrizeAndPaysItASecondLaterAndEveryThirdAsksForAnAd()
    {
        using HeadlessHost host = AppStage.Open("4.FreeSpin");
        ControlFreeSpin spin = Scene.Find<ControlFreeSpin>()!;
        // Set to a known value first, so that the change to spin after the third round can be told
        // from the two rounds that must leave it alone.
        AdsManager.Instance.m_CurMenuShow = ShowAdsMenu.Map;
        Vector3 coinHome = spin.objCoin!.Transform.Position;
        PrizeWheel wheel = spin.wheel!;
        Assert.Equal([3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 30, 40, 50], wheel.segments.Order());
        Assert.True(spin.objHint!.Active);
        List<float> poses = [];

        for (int round = 1; round <= 3; round++)
        {
            int before = CounterCoin.iCoin;
            host.Click("Spin");
            Assert.False(spin.btnSpin!.Interactable);
            host.Seconds(2);
            // The label reads like " + 7", so the sign and its spaces are cut away before parsing.
            int prize = int.Parse(spin.objNumberCoin!.Get<Text>().Value.Replace(" + ", "", StringComparison.Ordinal), System.Globalization.CultureInfo.InvariantCulture);
            Assert.True(prize is >= 3 and <= 14 or 30 or 40 or 50, $"{prize} is no prize");

            // The wheel has come to rest with the prize it pays under the pointer, and the hint has made way for it.
            Assert.Equal(prize, wheel.PrizeAtPointer());
            Assert.False(spin.objHint.Active);
            poses.Add(wheel.Angle);
            // The stored total already includes the prize while the coin may still be flying. The
            // flight is over by the next check, when the coin must be back at its starting place.
            Assert.Equal(before + prize, Preferences.GetInt("iCoin"));
            host.Seconds(1.5f);
            Assert.Equal(coinHome, spin.objCoin.Transform.Position);
            Assert.Equal(round == 3 ? ShowAdsMenu.spin : ShowAdsMenu.Map, AdsManager.Instance.m_CurMenuShow);
        }

        // The angles are compared as exact floats, so even two rounds with the same prize must not
        // end on the same angle.
        Assert.Equal(3, poses.Distinct().Count());
    }

    [Fact]
    public void ThePrizesKeepTheirOdds()
    {
        using HeadlessHost host = AppStage.Start();
        int[] prizes = [.. Enumerable.Range(0, 20000).Select(_ => ControlFreeSpin.DrawPrize())];
        Assert.All(prizes, prize => Assert.True(prize is >= 3 and <= 14 or 30 or 40 or 50));
        // Of 20000 draws, 3400 to 4200 must be 30 or more. The margin of 0.02 around 0.19 is about
        // seven standard deviations, so chance alone hardly fails this.
        Assert.InRange(prizes.Count(prize => prize >= 30) / 20000.0, 0.17, 0.21);
    }

    [Fact]
    public void WithoutANetworkTheWheelWaitsAndOnCarrierDataItKeepsItsState()
    {
        RecordingDevice device = new() { Reachability = Reachability.None };
        using HeadlessHost host = AppStage.Open("4.FreeSpin", device: device);
        ControlFreeSpin spin = Scene.Find<ControlFreeSpin>()!;
        Assert.False(spin.btnSpin!.Interactable);
        Assert.True(spin.txtNotConnect!.Active);

        device.Reachability = Reachability.CarrierData;
        host.Frames(2);
        // Carrier data neither locks nor frees the button: it stays locked here only because it
        // was locked before. The local network is what frees it.
        Assert.False(spin.btnSpin.Interactable);
        device.Reachability = Reachability.LocalNetwork;
        host.Frames(1);
        Assert.True(spin.btnSpin.Interactable);
        Assert.False(spin.txtNotConnect.Active);
    }
}
