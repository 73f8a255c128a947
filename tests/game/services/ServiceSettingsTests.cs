/*
 * Covers reading settings.json and the features that depend on it: the store page, the support
 * mail and the analytics log. ServiceSettings.Read is given good, bad and damaged text directly,
 * while the other tests start a whole game over a folder and look at opened addresses, notices or
 * written files. A rule runs through the reading tests: a bad value costs only its own key, and
 * unreadable text leaves the defaults, with a logged line in both cases.
 */
namespace Korvanta.Game.Tests;

public sealed class ServiceSettingsTests
{
    [Fact]
    public void EachKeyIsReadAndABadValueIsLoggedByNameAndKeepsItsDefault()
    {
        using HeadlessHost host = new(KorvantaGame.Definition, new HeadlessOptions { ThrowsFailures = false });
        ServiceSettings good = ServiceSettings.Read("""
            { "gameServer": "https://games.example.org", "remoteSettingsUrl": "https://games.example.org/r.json", "storeHost": "store.example.org",
              "supportMail": "help@example.org", "banner": false, "interstitials": true, "rewardedVideo": false }
            """);
        Assert.Equal(("games.example.org", "store.example.org", "help@example.org", false, true, false), (good.GameServer!.Host, good.StoreHost, good.SupportMail, good.Banner, good.Interstitials, good.RewardedVideo));

        // Each value breaks a different rule: plain http for the server, a file address, a host
        // name with a space and a slash, a mail address without an at sign, text where a boolean
        // belongs, and an unknown key. Banner comes back true because that is its default.
        ServiceSettings bad = ServiceSettings.Read("""
            { "gameServer": "http://games.example.org", "remoteSettingsUrl": "file:///etc/passwd", "storeHost": "a b/c",
              "supportMail": "nobody", "banner": "no", "colour": 1 }
            """);
        Assert.Equal((null, null, null, null, true), (bad.GameServer, bad.RemoteSettingsUrl, bad.StoreHost, bad.SupportMail, bad.Banner));
        foreach (string key in new[] { "gameServer", "remoteSettingsUrl", "storeHost", "supportMail", "banner", "colour" }) Assert.Contains(host.Errors, line => line.Contains($"\"{key}\""));

        // A key that is not valid text is left out alone, and said to be.
        ServiceSettings odd = ServiceSettings.Read("""{ "\uDFAA": 0, "banner": false, "storeHost": "\ud800", "supportMail": "help@example.org" }""");
        Assert.Equal((false, null, "help@example.org"), (odd.Banner, odd.StoreHost, odd.SupportMail));
        // Two errors are expected, one for the damaged key and one for the damaged storeHost
        // value; the valid keys beside them are still applied.
        Assert.Equal(2, host.Errors.Count(line => line.Contains("not valid text", StringComparison.Ordinal)));

        int said = host.Logged.Count();
        Assert.True(ServiceSettings.Read(null).Banner);
        foreach (string damaged in new[] { "{ broken", " ", "\0\u0001\uFFFD", "[1, 2]" }) Assert.True(ServiceSettings.Read(damaged).Banner);
        // Five reads add exactly four lines, one for each damaged text; having no settings at all
        // is normal and is not logged.
        Assert.Equal(said + 4, host.Logged.Count());
    }

    [Fact]
    public void ASettingsFileThatCannotBeReadLeavesTheDefaultsAndSaysWhy()
    {
        DirectoryInfo home = Directory.CreateTempSubdirectory();
        try
        {
            // A directory with the file's name makes the read fail on a real disk, which an
            // in-memory folder would not show.
            home.CreateSubdirectory(ServiceSettings.FileName);
            using HeadlessHost host = HeadlessGame.Start(new HeadlessOptions { DataFolder = new DiskFolder(home.FullName), ThrowsFailures = false });
            Assert.True(ServiceSettings.Current.Banner);
            Assert.Contains(host.Errors, line => line.StartsWith("settings.json is not read", StringComparison.Ordinal));
        }
        finally
        {
            // Runs after the host is disposed, because the using declaration ends with the try
            // block.
            home.Delete(recursive: true);
        }
    }

    [Fact]
    public void AStoreButtonWithoutAStoreSaysSoAndOneWithAStoreOpensAnEscapedAddress()
    {
        using (HeadlessHost host = Services.Start())
        {
            StorePage.Open("org.example.game");
            Assert.Equal("The store cannot be reached from this copy of the game.", Assert.Single(Scene.FindAll<ShortNotice>()).Message);
            Assert.Empty(host.Device.OpenedAddresses);
            // The notice removes itself within three seconds, without a click.
            host.Seconds(3);
            Assert.Empty(Scene.FindAll<ShortNotice>());
        }

        using (HeadlessHost host = Services.Start("""{ "storeHost": "store.example.org", "supportMail": "help@example.org" }"""))
        {
            // The ampersand, equals sign and hash must be escaped, or they would add a second
            // query parameter and a fragment. In the expected address they appear as %26, %3D and
            // %23.
            StorePage.Open("org.example.game&id=evil#x");
            SupportMail.Open("Korvanta 1.0 & more");
            Assert.Equal(
                ["https://store.example.org/store/apps/details?id=org.example.game%26id%3Devil%23x", "mailto:help@example.org?subject=Korvanta%201.0%20%26%20more"],
                host.Device.OpenedAddresses.Select(address => address.AbsoluteUri));
        }
    }

    [Fact]
    public void AnalyticsNotesOneLinePerEventAndStaysBounded()
    {
        MemoryFolder folder = new();
        using HeadlessHost host = Services.Start(folder: folder);
        Services.Ads.LogEventLevelWin(12);
        Analytics.Design("USED_REVIVE:Level_3:Ware_2:ReviveCount_1");
        // Only the last two lines are examined, since starting the game may already have noted
        // events of its own.
        string[] lines = folder.Files[Analytics.FileName].Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Contains("\"Complete_Level\":\"Win_level_12\"", lines[^2]);
        Assert.Contains("\"name\":\"USED_REVIVE:Level_3:Ware_2:ReviveCount_1\"", lines[^1]);

        for (int i = 0; i < 3000; i++) Analytics.SetUserProperty("Player_Current_Screen", "AND_Written");
        // The prefix match also takes in files whose names extend the log's name. The 200 on top
        // of the limit leaves room for a last line that crosses it.
        Assert.All(folder.Files.Where(file => file.Key.StartsWith(Analytics.FileName, StringComparison.Ordinal)), file => Assert.True(file.Value.Length < Analytics.LimitBytes + 200));
    }
}
