/*
 * Checks that remote settings reach the pacing fields of Configure and AdsManager only when the
 * fetched answer is a usable JSON object. A scripted web stands for the network, Services starts a
 * headless game, and the test waits for the log line that ends the fetch before reading the
 * fields. ReadRemoteSettings is also called directly, to show what it returns or throws without a
 * host.
 */
using System.Text.Json;

namespace Korvanta.Game.Tests;

public sealed class RemoteSettingsTests
{
    private const string Address = "https://settings.example.org/korvanta.json";

    /// <summary>
    /// Packs eight fields by position, so the deconstruction and the expected tuple below depend on
    /// this order.
    /// </summary>
    private static (int, int, int, int, int, int, bool, int) Paces(Configure settings, AdsManager ads) => (
        settings.iMapScene_ShowRate_TimeNumber, settings.iMax_RateCount, settings.iMinLevel_ShowRate, settings.m_iMinLevelShowAdsFull,
        ads.m_nMaxCountMenuHome, ads.m_nMaxCountPause, settings.bMapScene_Show_MenuRate, ads.m_nMaxCountMenuWin);

    /// <summary>
    /// The values 5, 5, 1 are the start values, so those rows prove nothing was applied. An empty
    /// object still counts as an answer and applies 9, 3, 999. The number 4294967298 is 2^32 + 2
    /// and arrives as 2, while "lots" gives the same 3 as a missing key.
    /// </summary>
    [Theory]
    [InlineData(null, 5, 5, 1)]
    [InlineData("{}", 9, 3, 999)]
    [InlineData("""{ "mapscene_showrate_timenumber": 4, "MaxCountMenuHome": 4294967298, "max_rate_count": "lots" }""", 4, 3, 2)]
    [InlineData("[1, 2]", 5, 5, 1)]
    [InlineData("not json", 5, 5, 1)]
    [InlineData("""{ "\uDFAA": 1, "max_rate_count": 2 }""", 5, 5, 1)]
    public void AFetchThatWorksSetsTheTenValuesAndAnyOtherLeavesThemAlone(string? answer, int timeNumber, int maxRates, int homePeriod)
    {
        ScriptedWeb web = new();
        if (answer is not null) web.Answer(Address, answer);
        using HeadlessHost host = Services.Start($$"""{ "remoteSettingsUrl": "{{Address}}" }""", web);
        Services.AwaitRemoteSettings(host);
        (int time, int rates, _, _, int home, _, _, _) = Paces(Configure.instance!, Services.Ads);
        Assert.Equal((timeNumber, maxRates, homePeriod), (time, rates, home));
        Assert.Equal([Address], web.Asked);
    }

    [Fact]
    public void WithoutAnAddressNothingIsAskedAndTheStartValuesHold()
    {
        ScriptedWeb web = new();
        using HeadlessHost host = Services.Start(web: web);
        Assert.Equal((5, 5, 5, 2, 1, 1, true, 1), Paces(Configure.instance!, Services.Ads));
        Assert.Empty(web.Asked);
    }

    [Fact]
    public void TheAnswerIsReadWholeBeforeAnyTargetChanges()
    {
        Dictionary<string, object> values = AdsManager.ReadRemoteSettings("""{ "mapscene_show_menurate": false, "min_level_show_adsfull": 7, "extra": 1 }""");
        Assert.Equal(false, values["mapscene_show_menurate"]);
        Assert.Equal(7, values["min_level_show_adsfull"]);
        // Only two known keys were sent, yet ten values come back: absent ones are filled in and
        // "extra" adds none.
        Assert.Equal(10, values.Count);
        Assert.Throws<JsonException>(() => AdsManager.ReadRemoteSettings("\"text\""));
    }
}
