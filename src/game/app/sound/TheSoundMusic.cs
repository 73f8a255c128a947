namespace Korvanta.Game;

/// <summary>The two switches, for sound and for music, stored as "ON" and "OFF".</summary>
public sealed class TheSoundMusic : Component
{
    public Image? imgSound, imgMusic;
    public Sprite? spriteSoundOn, spriteSoundOff, spriteMusicOn, spriteMusicOff;

    public void OnClickSound_Btn() => Flip(SoundSwitches.SoundKey);

    public void OnClickMusic_Btn() => Flip(SoundSwitches.MusicKey);

    // The stored state is applied again whenever a scene with the switches starts.
    protected override void OnFirstFrame() => Show();

    private void Flip(string key)
    {
        Preferences.SetString(key, SoundSwitches.IsOn(key) ? "OFF" : "ON");
        Show();
    }

    private void Show()
    {
        imgSound?.Sprite = SoundSwitches.IsOn(SoundSwitches.SoundKey) ? spriteSoundOn : spriteSoundOff;
        imgMusic?.Sprite = SoundSwitches.IsOn(SoundSwitches.MusicKey) ? spriteMusicOn : spriteMusicOff;
        SoundSwitches.Apply();
    }
}
