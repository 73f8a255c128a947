using System.Text.Json;

namespace Korvanta.Game;

/// <summary>
/// Loads the promotion list at start: the game server's version record says whether the stored list is out of date;
/// a newer list replaces it only when it is whole. Then the three promotion stores are sized and filled.
/// </summary>
public sealed partial class ControllerServer : Component
{
    public const int VersionBytes = 16 * 1024, ListBytes = 512 * 1024, PictureBytes = 2 << 20;

    /// <summary>How long any answer may take, in real seconds.</summary>
    public const float AnswerSeconds = 10;

    public static ControllerServer? Instance;

    public Sprite? m_spriteDefault;
    public JsonElement? m_JsonDataAppList;
    public string m_strServerVersion_AND = "1.1.01";
    public int m_iServerVersionCode_AND = 1;
    public int iCountSS_AG, iCountSS_NAV, iCountSS_MG;

    /// <summary>The widest and tallest picture accepted, and the most pixels in all.</summary>
    public int largestPictureSide = 2048, mostPicturePixels = 2048 * 1024;

    /// <summary>Whether the start-up has finished choosing the list.</summary>
    public bool IsPrepared { get; private set; }

    public string? strUrlVersion => Path("/GetVersion.php")?.AbsoluteUri;

    public string? strUrlDataListApp => Path("/GetListApp.php")?.AbsoluteUri;

    /// <summary>A routine that waits 3 s and opens the more-games list; nothing starts it.</summary>
    public IEnumerator<Wait> IEWaitToActiveMG()
    {
        yield return Wait.Seconds(3);
        MoreGameController.Instance?.EnableMoreGame();
    }

    protected override void OnCreate() => Singleton.Claim(ref Instance, this, keep: true);

    protected override void OnFirstFrame()
    {
        if (Instance == this) Start(Starting());
    }

    private static Uri? Path(string path) => ServiceSettings.Current.GameServer is { } server ? new Uri(server, server.AbsolutePath.TrimEnd('/') + path) : null;

    private IEnumerator<Wait> Starting()
    {
        if (Preferences.GetString(DataManager.FirstTimeKey, "Yes") == "Yes")
        {
            Preferences.SetString(DataManager.FirstTimeKey, "No");
            DataManager.SaveDefaultDataListApp();
        }

        Download version = new(Path("/GetVersion.php"), AnswerSeconds, VersionBytes);
        foreach (Wait wait in version.Run()) yield return wait;

        // A record that does not parse is as good as no answer.
        float? serverVersion = version.Succeeded ? DataManager.ParseVersion(version.Text) : null;
        if (serverVersion is not { } newest)
        {
            if (version.Succeeded || ServiceSettings.Current.GameServer is not null) Log.Info($"The version record is not read: {version.Failure ?? "it does not parse"}");
            UseStoredList();
            yield break;
        }

        if (!DataManager.CompareVersionApp(newest))
        {
            Log.Info("--- Go here for previous version");
            UseStoredList();
            yield break;
        }

        Log.Info("--- Go here for update");
        Download list = new(Path("/GetListApp.php"), AnswerSeconds, ListBytes);
        foreach (Wait wait in list.Run()) yield return wait;
        if (!list.Succeeded || DataManager.ParseList(list.Text) is not { } received)
        {
            Log.Info($"Error when request data from server! {list.Failure ?? "The list is not a JSON object with \"data\""}");
            UseStoredList();
            yield break;
        }

        m_JsonDataAppList = received;
        DataManager.SaveServerData2Client(newest, list.Text);
        PrepareLoadInfoListApp();
    }

    // A stored list that does not read, damaged on disk or kept from a server before lists were checked whole, gives way to the built-in one.
    private void UseStoredList()
    {
        m_JsonDataAppList = DataManager.ParseList(DataManager.GetClientDataListApp());
        if (m_JsonDataAppList is null)
        {
            Log.Info("The stored promotion list does not read; the built-in one is used");
            m_JsonDataAppList = DataManager.ParseList(BuiltInAppList.Text);
        }

        PrepareLoadInfoListApp();
    }
}
