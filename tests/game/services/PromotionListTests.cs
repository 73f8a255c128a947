/*
 * Checks how the game fetches, judges and stores the list of promoted games. The first test puts
 * replies on a loopback server, starts the game against it and waits for ControllerServer to be
 * prepared, then compares the stored text, the version and the three storages that are filled from
 * the list. The second starts the game three times on one folder without a server, so that what
 * one run saves is what the next one reads.
 */
using System.Text;
using Korvanta.Platform.Tests;

namespace Korvanta.Game.Tests;

public sealed class PromotionListTests : IDisposable
{
    /// <summary>
    /// Newer than the built-in version 2.9, so the game goes on to ask for the list.
    /// </summary>
    private const string Newer = """{ "version": { "ver": 3.0 } }""";

    /// <summary>
    /// xUnit creates and disposes an instance of the class for each case, so replies set for one
    /// case cannot reach another.
    /// </summary>
    private readonly LoopbackServer server = new();

    public void Dispose() => server.Dispose();

    // Two games, this game's own entry and an excluded one; the pictures are a good one, a huge one and a plain-http one.
    private string List => $$"""
        { "data": [
          { "package": "org.example.lanternrails", "name": "Lantern Rails", "icon_url": "{{server.Address}}/small.png", "ss_url": "/small.png", "ads_power": 1, "ads_native": "1" },
          { "package": "org.example.tidewright", "name": "Tidewright", "icon_url": "/huge.png", "ss_url": "http://localhost/small.png", "ads_power": "2", "ads_native": 0 },
          { "package": "org.example.korvanta", "name": "Korvanta", "icon_url": "/small.png", "version": "1.3.0", "version_code": "14", "ads_power": 1 },
          { "package": null, "name": "Gone" }
        ] }
        """;

    /// <summary>
    /// Gives just the start of a PNG, up to its stated size, with no pixels behind it. PNG stores
    /// numbers with the high byte first, while BitConverter follows the machine, low byte first on
    /// common ones, hence the Reverse.
    /// </summary>
    private static byte[] Png(int width, int height) =>
        [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, 0x49, 0x48, 0x44, 0x52, .. BitConverter.GetBytes(width).Reverse(), .. BitConverter.GetBytes(height).Reverse(), 8, 6, 0, 0, 0];

    public static TheoryData<string, Reply, Reply?, bool> Answers => new()
    {
        { "a newer list", Reply.Ok(Newer), null, true },
        { "the same version", Reply.Ok("""{ "version": { "ver": 2.9 } }"""), null, false },
        { "an error status", new Reply(500, "down"u8.ToArray()), null, false },
        { "a garbage version", Reply.Ok("<html>busy</html>"), null, false },
        { "a garbage list", Reply.Ok(Newer), Reply.Ok("{ \"data\": [ {"), false },
        { "a list without data", Reply.Ok(Newer), Reply.Ok("""{ "items": [] }"""), false },
        { "a name that is not valid text", Reply.Ok(Newer), Reply.Ok("""{ "data": [ { "package": "org.example.one", "name": "\ud800" } ] }"""), false },
        { "a version record that is not valid text", Reply.Ok("""{ "\uDFAA": 1, "version": { "ver": 3.0 } }"""), null, false },
        { "a stall", Reply.Stall, null, false },
        { "an oversized list", Reply.Ok(Newer), new Reply(200, Encoding.UTF8.GetBytes($"{{ \"data\": [], \"pad\": \"{new string('x', ControllerServer.ListBytes)}\" }}")), false },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void TheGameGoesOnWithWhateverTheServerSaysAndTheStoredListIsNeverDamaged(string name, Reply version, Reply? list, bool replaced)
    {
        // Replies are in place before the host starts, so no request can arrive ahead of its
        // answer.
        server.Replies["/GetVersion.php"] = version;
        server.Replies["/GetListApp.php"] = list ?? Reply.Ok(List);
        server.Replies["/small.png"] = new Reply(200, Png(64, 64));
        server.Replies["/huge.png"] = new Reply(200, Png(20000, 20000));
        HttpWeb web = new(server.Certificate);
        using HeadlessHost host = Services.Start($$"""{ "gameServer": "{{server.Address}}" }""", network: web);
        Services.Await(host, () => ControllerServer.Instance!.IsPrepared, 30);

        ControllerServer controller = ControllerServer.Instance!;
        Assert.True(replaced ? DataManager.GetClientDataListApp() == List : DataManager.GetClientDataListApp() == BuiltInAppList.Text, name);
        // Text and version move together: when the version reply is good but the list is not, the
        // version also stays at 2.9.
        Assert.Equal(replaced ? 3.0f : 2.9f, DataManager.GetClientVersion());
        // Of the four entries the one with a null package is dropped, leaving 3 games. Two are
        // promoted, as an ads_power of 1 or "2" counts and the game's own entry does not, and one
        // is native, as 0 does not count.
        Assert.Equal(replaced ? (2, 1, 3) : (0, 0, 0), (AGAssetsStorage.Instance!.m_pStructItem.Length, NAVAssetsStorage.Instance!.m_pStructItem.Length, MGAssetsStorage.Instance!.m_pStructItem.Length));
        // The game's own entry is not offered as a promotion but supplies the latest version, with
        // the code "14" read as a number.
        Assert.Equal(replaced ? ("1.3.0", 14) : ("1.1.01", 1), (controller.m_strServerVersion_AND, controller.m_iServerVersionCode_AND));
        if (!replaced) return;

        // The arrays get their length first and their entries later, so an empty package name
        // marks a slot still waiting.
        Services.Await(host, () => MGAssetsStorage.Instance!.m_pStructItem.All(item => item.strPack.Length > 0));
        Sprite?[] icons = [.. MGAssetsStorage.Instance!.m_pStructItem.Select(item => item.spriteIcon)];
        // The second icon claims 20000 by 20000 pixels and is refused, so the drawn default takes
        // its place.
        Assert.Equal([SpriteFormat.Encoded, SpriteFormat.Svg, SpriteFormat.Encoded], icons.Select(icon => icon!.Format));
        Assert.Equal(["org.example.lanternrails", "org.example.tidewright", "org.example.korvanta"], MGAssetsStorage.Instance.m_pStructItem.Select(item => item.strPack));
        Services.Await(host, () => AGAssetsStorage.Instance!.m_pStructItem.All(item => item.strName.Length > 0));
        // The second game's picture has a plain-http address, so it too falls back to the default.
        Assert.Equal([SpriteFormat.Encoded, SpriteFormat.Svg], AGAssetsStorage.Instance!.m_pStructItem.Select(item => item.spriteSS!.Format));
    }

    [Fact]
    public void WithoutAServerTheBuiltInListIsStoredOnceAndNothingIsAsked()
    {
        ScriptedWeb web = new();
        // The folder outlives each host and carries the saved preferences from one start to the
        // next.
        MemoryFolder folder = new();
        using (HeadlessHost host = Services.Start(web: web, folder: folder))
        {
            Services.Await(host, () => ControllerServer.Instance!.IsPrepared);
            Assert.Equal("No", Preferences.GetString(DataManager.FirstTimeKey));

            // The list that ships with the game names no invented games.
            Assert.Empty(MGAssetsStorage.Instance!.m_pStructItem);
            // The stored list is swapped for one with a single game. Finding that game at the next
            // start shows that the built-in list is not written over it.
            Preferences.SetString(DataManager.ListKey, """{ "data": [ { "package": "org.example.one", "name": "One" } ] }""");
            Prefs.Save();
        }

        using (HeadlessHost host = Services.Start(web: web, folder: folder))
        {
            Services.Await(host, () => ControllerServer.Instance!.IsPrepared);
            Assert.Single(MGAssetsStorage.Instance!.m_pStructItem);
            Preferences.SetString(DataManager.ListKey, """{ "data": [ { "package": "org.example.one", "name": "\ud800" } ] }""");
            Prefs.Save();
        }

        // A stored list that does not read no longer stops the promotion at every start: the built-in one stands in.
        using (HeadlessHost host = Services.Start(web: web, folder: folder))
        {
            Services.Await(host, () => ControllerServer.Instance!.IsPrepared);
            Assert.Empty(MGAssetsStorage.Instance!.m_pStructItem);
        }

        // The same web served all three starts, so this covers the unreadable list as well: it did
        // not set off a request.
        Assert.Empty(web.Asked);
    }
}
