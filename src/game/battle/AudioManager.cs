using System.Globalization;

namespace Korvanta.Game;

/// <summary>The battle's sound manager: a music list on its own source, and one-shot clips when battle events happen.</summary>
public sealed partial class AudioManager : Component
{
    private const int SourceCount = 10;

    /// <summary>The first manager created; it outlives scene loads.</summary>
    public static AudioManager? instance;
    public static float musicVolume = 0.75f;
    public static float sfxVolume = 0.75f;

    public List<SoundClip> musicList = [];
    public bool playMusic = true;
    public bool shuffle;
    public int currentTrackID;
    public SoundSource? musicSource;
    public List<SoundSource> audioSourceList = [];
    public SceneObject? thisObj;
    public Transform? thisT;

    public SoundClip? newWaveSound, waveClearedSound, gameWonSound, gameLostSound;
    public SoundClip? towerConstructingSound, towerConstructedSound, towerUpgradedSound, towerSoldSound, towerDestroyedSound;
    public SoundClip? abilityActivatedSound, fpsModeSound, fpsReloadSound, fpsSwitchWeaponSound, perkPurchasedSound;

    /// <summary>Creates a bare manager when there is none.</summary>
    public static void Init()
    {
        if (!instance.Exists()) new SceneObject("AudioManager").Add<AudioManager>();
    }

    public static void PlaySound(SoundClip? clip)
    {
        Init();
        instance!._PlaySound(clip);
    }

    public static void SetSFXVolume(float val)
    {
        sfxVolume = val;
        SoundSource.ListenerVolume = val;
    }

    public static void SetMusicVolume(float val)
    {
        musicVolume = val;
        if (instance.Exists() && instance.musicSource is { } source) source.Volume = val;
    }

    public static float GetSFXVolume() => sfxVolume;

    /// <summary>
    /// Horns and jingles are effects: silent with the sound switch off, and as loud as the effects slider sets the
    /// shots, over the slider's whole length.
    /// </summary>
    public void FollowSoundSettings()
    {
        float share = SoundSwitches.IsOn(SoundSwitches.SoundKey) ? Maths.Clamp01(Preferences.GetFloat(SFXManager.ValueKeyName, SFXManager.UsualLevel)) : 0;
        foreach (SoundSource source in audioSourceList) source.Volume = share;
    }

    public static float GetMusicVolume() => musicVolume;

    /// <summary>The first source that is not playing; the first of all when every one plays.</summary>
    public int GetUnusedAudioSourceID() => Math.Max(0, audioSourceList.FindIndex(source => !source.IsPlaying));

    public void _PlaySound(SoundClip? clip)
    {
        if (clip is null || audioSourceList.Count == 0) return;
        SoundSource source = audioSourceList[GetUnusedAudioSourceID()];
        source.Clip = clip;
        source.Play();
    }

    protected override void OnCreate()
    {
        if (instance.Exists())
        {
            Object.Destroy();
            return;
        }

        instance = this;
        (thisObj, thisT) = (Object, Transform);
        Object.KeepAcrossScenes();
        if (playMusic && musicList.Count > 0)
        {
            musicSource = Object.Add(new SoundSource { Volume = musicVolume, IgnoresListenerVolume = true });
            if (shuffle) currentTrackID = Chance.Between(0, musicList.Count);
            musicSource.Clip = musicList[currentTrackID];
            musicSource.Play();
        }

        for (int i = 1; i <= SourceCount; i++)
        {
            audioSourceList.Add(new SceneObject("AudioSource" + i.ToString(CultureInfo.InvariantCulture), Transform).Add<SoundSource>());
        }

        SoundSource.ListenerVolume = sfxVolume;
        FollowSoundSettings();
    }

    // The track chosen at creation plays once more before the list goes on in order.
    protected override void OnFrame()
    {
        if (musicSource is not { IsPlaying: false } source) return;
        if (shuffle)
        {
            source.Clip = musicList[Chance.Between(0, musicList.Count)];
        }
        else
        {
            source.Clip = musicList[currentTrackID];
            currentTrackID = (currentTrackID + 1) % musicList.Count;
        }

        source.Play();
    }
}
