namespace Korvanta.Game.Tests;

public sealed class UpdateNoticeTests
{
    [Theory]
    [InlineData("1.2.0 - 12", 14, true)]
    [InlineData("1.2.0-12-beta", 14, true)]
    [InlineData("1.2.0-14", 14, false)]
    [InlineData("1.2.0-15", 14, false)]
    [InlineData("1.2.0", 14, false)]
    [InlineData("1.2.0-twelve", 14, false)]
    public void TheNoticeShowsOnlyWhenTheServersCodeIsHigher(string current, int serverCode, bool shows)
    {
        using HeadlessHost host = Services.Start("""{ "storeHost": "store.example.org" }""");
        Configure.instance!.strAppVersion_AND = current;
        (ControllerServer.Instance!.m_strServerVersion_AND, ControllerServer.Instance.m_iServerVersionCode_AND) = ("1.3.0", serverCode);
        host.OpenWritten("children:\n  Notice: { base: Update Notice }");
        UpdateGameController notice = Scene.Find<UpdateGameController>()!;
        Assert.Equal(shows, notice.objBtnUpdateGame!.Active);
        Assert.Equal(shows, notice.objPopupUpdate!.Active);
        Assert.Equal(shows ? 1 : 0, Preferences.GetInt("1.3.0_14"));
        if (!shows) return;

        Assert.Equal((current, "1.3.0 - 14", "2"), (notice.txCurVersion!.Value, notice.txLastVersion!.Value, notice.txNumberUpdate!.Value));
        Assert.StartsWith("1.2.0 - 12", notice.txPUCurVersion!.Value);
        Assert.Equal("1.3.0 - 14", notice.txPULastVersion!.Value);
        host.Click("No Thanks");
        Assert.False(notice.objPopupUpdate.Active);
        host.Click("Update Button");
        Assert.Equal("https://store.example.org/store/apps/details?id=org.example.korvanta", Assert.Single(host.Device.OpenedAddresses).AbsoluteUri);
    }
}
