namespace Korvanta.Game;

/// <summary>A player of sound effects, which the sound switch and the effects slider reach in the same way.</summary>
public abstract class EffectsPlayer : SoundPlayer
{
    public void SetSoundOn() => Switch(true);

    public void SetSoundOff() => Switch(false);

    public void SetVolumeSound(float fValue) => SetVolume(fValue);
}
