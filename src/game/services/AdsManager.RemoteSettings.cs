using System.Text.Json;

namespace Korvanta.Game;

// Ten remote settings pace the rating popup and the interstitials. The answer is read on a worker thread and its
// values are copied on the main thread, between frames, so nothing else ever sees a half-written set.
public sealed partial class AdsManager
{
    /// <summary>The answer of the dependency check: 0 when a remote-settings address is set.</summary>
    public const int DependencyAvailable = 0, DependencyUnavailableOther = 4;

    private const int RemoteSettingsBytes = 64 * 1024;

    /// <summary>The keys with their registered defaults, in the order they are registered.</summary>
    public static readonly (string Key, object Default)[] RemoteDefaults =
    [
        ("mapscene_show_menurate", true),
        ("mapscene_show_model", 1),
        ("mapscene_showrate_timenumber", 9),
        ("MaxCountMenuHome", 999),
        ("MaxCountMenuWin", 1),
        ("MaxCountMenuLose", 1),
        ("MaxCountPause", 999),
        ("min_level_show_rate", 5),
        ("min_level_show_adsfull", 2),
        ("max_rate_count", 3),
    ];

    public int dependencyStatus = DependencyUnavailableOther;

    /// <summary>The values of the last fetch that worked, by key.</summary>
    public Dictionary<string, object>? remoteValues;

    /// <summary>Copies the fetched values to their targets: six of the settings holder, then four interstitial periods.</summary>
    public void DisplayData()
    {
        if (remoteValues is null) return;
        if (Configure.instance.Exists())
        {
            Configure settings = Configure.instance;
            settings.bMapScene_Show_MenuRate = (bool)remoteValues["mapscene_show_menurate"];
            settings.iMapScene_Show_Model = (int)remoteValues["mapscene_show_model"];
            settings.iMapScene_ShowRate_TimeNumber = (int)remoteValues["mapscene_showrate_timenumber"];
            settings.iMinLevel_ShowRate = (int)remoteValues["min_level_show_rate"];
            settings.m_iMinLevelShowAdsFull = (int)remoteValues["min_level_show_adsfull"];
            settings.iMax_RateCount = (int)remoteValues["max_rate_count"];
        }

        m_nMaxCountMenuHome = (int)remoteValues["MaxCountMenuHome"];
        m_nMaxCountMenuWin = (int)remoteValues["MaxCountMenuWin"];
        m_nMaxCountMenuLose = (int)remoteValues["MaxCountMenuLose"];
        m_nMaxCountPause = (int)remoteValues["MaxCountPause"];
    }

    /// <summary>
    /// Reads an answer: a JSON object whose known keys override the registered defaults; other keys are ignored. An
    /// answer that is not one, or holds text that is not valid, throws.
    /// </summary>
    public static Dictionary<string, object> ReadRemoteSettings(string text)
    {
        using JsonDocument document = JsonDocument.Parse(text);
        if (document.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("The remote settings are not a JSON object");
        OutsideJson.CheckText(document.RootElement);
        Dictionary<string, object> values = [];
        foreach ((string key, object fallback) in RemoteDefaults)
        {
            values[key] = fallback;
            if (!document.RootElement.TryGetProperty(key, out JsonElement value)) continue;
            object? read = fallback is bool
                ? value.ValueKind is JsonValueKind.True or JsonValueKind.False ? value.GetBoolean() : null
                : value.ValueKind == JsonValueKind.Number && value.TryGetInt64(out long number) ? unchecked((int)number) : null;
            if (read is null) Log.Warning($"The remote setting \"{key}\" does not fit; it takes its default {fallback}");
            values[key] = read ?? fallback;
        }

        return values;
    }

    /// <summary>Fetches the remote settings once, then hands the answer to <see cref="FetchComplete"/>.</summary>
    public IEnumerator<Wait> FetchDataAsync()
    {
        Log.Info("Fetching data...");
        Download fetch = new(ServiceSettings.Current.RemoteSettingsUrl, 10, RemoteSettingsBytes);
        foreach (Wait wait in fetch.Run()) yield return wait;
        foreach (Wait wait in FetchComplete(fetch)) yield return wait;
    }

    /// <summary>Logs how the fetch ended and, when it worked, reads the answer off the main thread and copies its values.</summary>
    public IEnumerable<Wait> FetchComplete(Download fetchTask)
    {
        if (!fetchTask.Succeeded)
        {
            Log.Info("Fetch encountered an error.");
            Log.Info($"Fetch failed for unknown reason: {fetchTask.Failure}");
            yield break;
        }

        Log.Info("Fetch completed successfully!");
        Task<Dictionary<string, object>> reading = Task.Run(() => ReadRemoteSettings(fetchTask.Text));
        while (!reading.IsCompleted) yield return Wait.Frame;
        if (!reading.IsCompletedSuccessfully)
        {
            Log.Warning($"Fetch failed for unknown reason: {reading.Exception?.InnerException?.Message}");
            yield break;
        }

        remoteValues = reading.Result;
        Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Remote data loaded and ready (last fetch time {0}).", Clock.LocalTime));
        DisplayData();
    }

    private void StartRemoteSettings() => Start(RemoteSettings());

    // The check answers at once: the service is there when an address is set.
    private IEnumerator<Wait> RemoteSettings()
    {
        dependencyStatus = ServiceSettings.Current.RemoteSettingsUrl is null ? DependencyUnavailableOther : DependencyAvailable;
        if (dependencyStatus != DependencyAvailable)
        {
            Log.Info($"Remote settings are off: no address is set (status {dependencyStatus})");
            yield break;
        }

        Log.Info("Remote settings are configured and ready");
        IEnumerator<Wait> fetch = FetchDataAsync();
        while (fetch.MoveNext()) yield return fetch.Current;
    }
}
