using System.Text.Json;

namespace Korvanta.Game.Tests;

/// <summary>A data folder with integer preferences already saved in it, and a look at what was saved.</summary>
public static class SavedPreferences
{
    public static MemoryFolder With(params (string Key, int Value)[] ints)
    {
        MemoryFolder folder = new();
        string values = string.Join(", ", ints.Select(pair => $"\"{pair.Key}\": {pair.Value}"));
        folder.Files["preferences.json"] = $$"""{ "ints": { {{values}} }, "floats": {}, "strings": {} }""";
        return folder;
    }

    /// <summary>The integer on disk under a key.</summary>
    public static int Stored(this MemoryFolder folder, string key) =>
        JsonDocument.Parse(folder.Files["preferences.json"]).RootElement.GetProperty("ints").GetProperty(key).GetInt32();
}
