namespace Korvanta.Game;

/// <summary>The background music: its clips in order, round and round.</summary>
public sealed class MusicsManager : SoundPlayer
{
    /// <summary>The kept player.</summary>
    public static MusicsManager? Instance;

    /// <summary>The clip playing; the first one played is therefore clip 1.</summary>
    public int iIndexPlay;

    protected override float OnLevel => 0.2f;

    protected override (string Key, float Fallback) ValueKey => ("MusicValue", 0.2f);

    protected override string SwitchKey => SoundSwitches.MusicKey;

    public void SetMusicOn() => Switch(true);

    public void SetMusicOff() => Switch(false);

    public void SetVolumeMusic(float fValue) => SetVolume(fValue);

    /// <summary>Puts the next clip on the source and plays it.</summary>
    public void playNextMusic()
    {
        if (m_pAudioSource is not { } source || arrAudioClip.Count == 0) return;
        iIndexPlay = (iIndexPlay + 1) % arrAudioClip.Count;
        source.Clip = arrAudioClip[iIndexPlay];
        source.Play();
    }

    protected override bool Claim()
    {
        if (Instance.Exists()) return false;
        Instance = this;
        return true;
    }

    // Goes on at volume 0 while music is off, so that switching it on needs no restart.
    protected override void OnFrame()
    {
        if (m_pAudioSource is { IsPlaying: false }) playNextMusic();
    }
}
