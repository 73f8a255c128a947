namespace Korvanta.Game;

/// <summary>
/// The sound and music switches, stored as "ON" and "OFF", and the one place that applies them: to every player as it
/// is created, from the start-up scene on, and to all of them when a switch changes.
/// </summary>
public static class SoundSwitches
{
    public const string SoundKey = "SOUND_STATUS", MusicKey = "MUSIC_STATUS";

    /// <summary>Anything stored but "ON" counts as off.</summary>
    public static bool IsOn(string key) => Preferences.GetString(key, "ON") == "ON";

    /// <summary>Sets the interface and effect players, the music and the battle's own sounds to the stored switches.</summary>
    public static void Apply()
    {
        bool sound = IsOn(SoundKey);
        SoundsManager.Instance?.Switch(sound);
        SFXManager.Instance?.Switch(sound);
        MusicsManager.Instance?.Switch(IsOn(MusicKey));
        if (AudioManager.instance.Exists()) AudioManager.instance.FollowSoundSettings();
    }
}
