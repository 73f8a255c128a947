namespace Korvanta.Game;

/// <summary>The two switches, for sound and for music, stored as "ON" and "OFF".</summary>
public sealed class TheSoundMusic : Component
{
    public Image? imgSound, imgMusic;
    public Sprite? spriteSoundOn, spriteSoundOff, spriteMusicOn, spriteMusicOff;

    private const string SoundKey = "SOUND_STATUS", MusicKey = "MUSIC_STATUS";

    public void OnClickSound_Btn() => Apply(SoundKey, !IsOn(SoundKey), store: true);

    public void OnClickMusic_Btn() => Apply(MusicKey, !IsOn(MusicKey), store: true);

    protected override void OnFirstFrame()
    {
        Apply(SoundKey, IsOn(SoundKey), store: false);
        Apply(MusicKey, IsOn(MusicKey), store: false);
    }

    private static bool IsOn(string key) => Preferences.GetString(key, "ON") == "ON";

    private void Apply(string key, bool on, bool store)
    {
        if (store) Preferences.SetString(key, on ? "ON" : "OFF");
        if (key == SoundKey)
        {
            imgSound?.Sprite = on ? spriteSoundOn : spriteSoundOff;
            SoundsManager.Instance?.Switch(on);
            SFXManager.Instance?.Switch(on);
        }
        else
        {
            imgMusic?.Sprite = on ? spriteMusicOn : spriteMusicOff;
            MusicsManager.Instance?.Switch(on);
        }
    }
}
