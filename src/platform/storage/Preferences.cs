namespace Korvanta.Platform;

/// <summary>Everything that the game remembers, by key. A key holds one value; nothing reaches the disk before <see cref="Save"/>.</summary>
public static class Preferences
{
    private static StoredValues Values => Run.Current.Preferences.Values;

    public static int GetInt(string key, int fallback = 0) => Values.Ints.GetValueOrDefault(key, fallback);

    public static float GetFloat(string key, float fallback = 0) => Values.Floats.GetValueOrDefault(key, fallback);

    public static string GetString(string key, string fallback = "") => Values.Strings.GetValueOrDefault(key, fallback);

    public static void SetInt(string key, int value) => Put(Values.Ints, key, value);

    public static void SetFloat(string key, float value) => Put(Values.Floats, key, value);

    public static void SetString(string key, string value) => Put(Values.Strings, key, value);

    public static bool Has(string key) => Values.Ints.ContainsKey(key) || Values.Floats.ContainsKey(key) || Values.Strings.ContainsKey(key);

    public static void Delete(string key)
    {
        Values.Ints.Remove(key);
        Values.Floats.Remove(key);
        Values.Strings.Remove(key);
    }

    public static void DeleteAll() => Run.Current.Preferences.Values = new StoredValues();

    /// <summary>Writes all values in one step. A failure is logged, and made good by the next save that works.</summary>
    public static void Save() => Run.Current.Preferences.Save();

    private static void Put<T>(Dictionary<string, T> values, string key, T value)
    {
        Delete(key);
        values[key] = value;
    }
}
