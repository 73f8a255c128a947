using System.Text.Json;
using System.Text.Json.Serialization;

namespace Korvanta.Platform;

/// <summary>The values of "preferences.json", and the care taken never to lose them.</summary>
internal sealed class PreferenceStore(IDataFolder folder)
{
    private const string FileName = "preferences.json";
    private const string BackupName = "preferences.backup.json";

    // Files that did not load and could not be moved away yet. Saving would write over them.
    private readonly List<string> inTheWay = [];

    public StoredValues Values { get; set; } = new();

    public void Load() => Values = TryLoad(FileName) ?? TryLoad(BackupName) ?? new StoredValues();

    /// <summary>A failed save leaves the old file whole, and the values in memory for the next attempt.</summary>
    public void Save()
    {
        try
        {
            ClearTheWay();
            folder.Replace(FileName, JsonSerializer.Serialize(Values, StoredValuesJson.Default.StoredValues), BackupName);
        }
        catch (IOException failure)
        {
            Log.Error($"Could not save {FileName}: {failure.Message}");
        }
    }

    private StoredValues? TryLoad(string name)
    {
        try
        {
            if (folder.Read(name) is not { } text) return null;
            StoredValues? values = JsonSerializer.Deserialize(text, StoredValuesJson.Default.StoredValues);
            return values is not null && values.Strings.Values.All(value => value is not null) ? values : throw new JsonException("A value is null.");
        }
        // Whatever the file holds, a failure to read it is the file's fault: a text that is not valid, as a lone
        // surrogate escape, fails outside the JSON exceptions.
        catch (Exception failure) when (failure is not OutOfMemoryException)
        {
            Log.Error($"Could not load {name}: {failure.Message}");
            inTheWay.Add(name);
        }

        try
        {
            ClearTheWay();
        }
        catch (IOException failure)
        {
            Log.Error($"Could not set {name} aside: {failure.Message}");
        }

        return null;
    }

    private void ClearTheWay()
    {
        for (; inTheWay.Count > 0; inTheWay.RemoveAt(0)) Log.Warning($"{inTheWay[0]} is kept as {folder.SetAside(inTheWay[0])}");
    }
}

internal sealed class StoredValues
{
    [JsonRequired]
    public Dictionary<string, int> Ints { get; set; } = [];

    [JsonRequired]
    public Dictionary<string, float> Floats { get; set; } = [];

    [JsonRequired]
    public Dictionary<string, string> Strings { get; set; } = [];
}

[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    WriteIndented = true,
    RespectNullableAnnotations = true,
    NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals)]
[JsonSerializable(typeof(StoredValues))]
internal sealed partial class StoredValuesJson : JsonSerializerContext;
