using System.Globalization;
using System.Text.Json;

namespace Korvanta.Game;

/// <summary>The stored promotion list and its version, which let the promotion panels work offline.</summary>
public static class DataManager
{
    public const string VersionKey = "Version", ListKey = "DataListApp", FirstTimeKey = "OpenApp_FirstTime";
    public const float BuiltInVersion = 2.9f;

    /// <summary>Stores the built-in list, as at the first start.</summary>
    public static void SaveDefaultDataListApp() => SaveServerData2Client(BuiltInVersion, BuiltInAppList.Text);

    /// <summary>Whether the server's list is newer than the stored one.</summary>
    public static bool CompareVersionApp(float fServerVer) => Preferences.GetFloat(VersionKey, 1) < fServerVer;

    public static void SaveServerData2Client(float fServerVer, string strServerData)
    {
        Preferences.SetFloat(VersionKey, fServerVer);
        Preferences.SetString(ListKey, strServerData);
        Prefs.Save();
    }

    public static float GetClientVersion() => Preferences.GetFloat(VersionKey, 0);

    public static string GetClientDataListApp() => Preferences.GetString(ListKey, "");

    /// <summary>The longest text taken from a list entry; the rest of a longer one is left out.</summary>
    public const int LongestText = 1000;

    /// <summary>
    /// The entries of a list text, or null for a text that is not a JSON object with a "data" array, or that holds a
    /// name or text that is not valid, so that nothing read from a list later fails.
    /// </summary>
    public static JsonElement? ParseList(string text)
    {
        try
        {
            using JsonDocument document = JsonDocument.Parse(text);
            OutsideJson.CheckText(document.RootElement);
            return document.RootElement.ValueKind == JsonValueKind.Object && document.RootElement.TryGetProperty("data", out JsonElement data) && data.ValueKind == JsonValueKind.Array
                ? data.Clone()
                : null;
        }
        catch (Exception failure) when (failure is not OutOfMemoryException)
        {
            return null;
        }
    }

    /// <summary>The "ver" of a version record, or null for a record that does not parse.</summary>
    public static float? ParseVersion(string text)
    {
        try
        {
            using JsonDocument document = JsonDocument.Parse(text);
            OutsideJson.CheckText(document.RootElement);
            return document.RootElement.ValueKind == JsonValueKind.Object
                && document.RootElement.TryGetProperty("version", out JsonElement version) && version.ValueKind == JsonValueKind.Object
                && version.TryGetProperty("ver", out JsonElement ver) && ver.ValueKind == JsonValueKind.Number && ver.TryGetSingle(out float value) && float.IsFinite(value)
                ? value
                : null;
        }
        catch (Exception failure) when (failure is not OutOfMemoryException)
        {
            return null;
        }
    }

    /// <summary>A member read as text, at most <see cref="LongestText"/> long: a JSON null, and a missing member, read "null".</summary>
    public static string TextOf(JsonElement entry, string member) =>
        Bounded(entry.ValueKind != JsonValueKind.Object || !entry.TryGetProperty(member, out JsonElement value) ? "null" : value.ValueKind switch
        {
            JsonValueKind.String => value.GetString()!,
            JsonValueKind.Null => "null",
            _ => value.GetRawText(),
        });

    // Cut between two letters, never inside one written as a pair of halves.
    private static string Bounded(string text) =>
        text.Length <= LongestText ? text : text[..(char.IsHighSurrogate(text[LongestText - 1]) ? LongestText - 1 : LongestText)];

    /// <summary>A member read as an int from a number or a numeric text; anything else reads 0.</summary>
    public static int IntOf(JsonElement entry, string member) =>
        int.TryParse(TextOf(entry, member).Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : 0;
}
