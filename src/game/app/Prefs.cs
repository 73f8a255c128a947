/*
 * Wraps Preferences and adds listeners per key, held by the one lazily made Instance. The setters
 * store the value, call the key's listeners, then save, so a listener reads the new value and
 * whatever it writes is saved too.
 */
namespace Korvanta.Game;

/// <summary>Typed access to the preferences. Every write tells the listeners of its key and then saves.</summary>
public sealed class Prefs
{
    private static Prefs? sInstance;

    private readonly Dictionary<string, List<Action<string>>> listeners = [];

    private Prefs()
    {
    }

    public static Prefs Instance => sInstance ??= new Prefs();

    public static void Save() => Preferences.Save();

    public bool ContainsKey(string key) => Preferences.Has(key);

    /// <summary>
    /// Calls no listener and does not save by itself.
    /// </summary>
    public void RemoveKey(string key) => Preferences.Delete(key);

    public int GetInt(string key, int defaultValue) => Preferences.GetInt(key, defaultValue);

    public string GetString(string key, string defaultValue) => Preferences.GetString(key, defaultValue);

    /// <summary>True only for a stored 1.</summary>
    public bool GetBool(string key, bool defaultValue) => GetInt(key, defaultValue ? 1 : 0) == 1;

    public void SetInt(string key, int value)
    {
        Preferences.SetInt(key, value);
        // Runs even when the value is unchanged.
        OnValueChange(key);
    }

    public void SetString(string key, string value)
    {
        Preferences.SetString(key, value);
        OnValueChange(key);
    }

    public void SetBool(string key, bool value) => SetInt(key, value ? 1 : 0);

    public void AddOnValueChangeListener(string key, Action<string> listener)
    {
        // The first listener of a key creates its list and later ones join it in order; one added
        // twice is called twice.
        if (!listeners.TryAdd(key, [listener])) listeners[key].Add(listener);
    }

    /// <summary>
    /// Removes one registration; an unknown key or listener changes nothing.
    /// </summary>
    public void RemoveOnValueChangeListener(string key, Action<string> listener) => listeners.GetValueOrDefault(key)?.Remove(listener);

    private void OnValueChange(string key)
    {
        // Over a copy: a listener may remove itself.
        foreach (Action<string> listener in listeners.GetValueOrDefault(key)?.ToArray() ?? []) listener(key);
        Save();
    }
}
