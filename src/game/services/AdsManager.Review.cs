namespace Korvanta.Game;

public sealed partial class AdsManager
{
    /// <summary>The store's review of this game: its page in the store, opened after a moment.</summary>
    public void ShowRateInApp() => Start(Reviewing());

    private IEnumerator<Wait> Reviewing()
    {
        foreach (Wait wait in RealTime.Seconds(0.1f)) yield return wait;

        // Without a store there is no review to ask for; the page says so in a notice.
        StorePage.Open(Device.Current.PackageId);
    }
}
