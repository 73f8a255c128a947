namespace Korvanta.Game;

/// <summary>
/// A long-lived player with one source and a list of clips in a fixed order. The first of each kind is kept across
/// scene loads; a later copy removes itself.
/// </summary>
public abstract class SoundPlayer : Component
{
    /// <summary>The clips, in the order that the play operations name them.</summary>
    public List<SoundClip?> arrAudioClip = [];

    /// <summary>The source on its own object.</summary>
    public SoundSource? m_pAudioSource;

    /// <summary>The volume that the switch sets when it is on.</summary>
    protected abstract float OnLevel { get; }

    /// <summary>The preference that holds the slider's value, and its default.</summary>
    protected abstract (string Key, float Fallback) ValueKey { get; }

    /// <summary>The slider's value as read when the player started; it is not applied to the source.</summary>
    public float StoredValue { get; private set; }

    /// <summary>Claims the kind's static slot; false for a later copy.</summary>
    protected abstract bool Claim();

    /// <summary>Sets the source to the switch's on or off level.</summary>
    public void Switch(bool on) => m_pAudioSource?.Volume = on ? OnLevel : 0;

    protected void PlayClip(int index)
    {
        if (m_pAudioSource is { } source && index < arrAudioClip.Count && arrAudioClip[index] is { } clip) source.PlayOnce(clip);
    }

    /// <summary>The switch that silences it.</summary>
    protected virtual string SwitchKey => SoundSwitches.SoundKey;

    /// <summary>The pause menu's sliders: a value from 0 to 1, applied while the switch is on.</summary>
    protected void SetVolume(float fValue)
    {
        // The switch, not the volume, says whether it may sound: a slider at 0 is not a switch turned off.
        if (m_pAudioSource is { } source && SoundSwitches.IsOn(SwitchKey)) source.Volume = Math.Clamp(fValue, 0, 1);
    }

    protected override void OnCreate()
    {
        m_pAudioSource = Object.Find<SoundSource>() ?? Object.Add<SoundSource>();
        if (!Claim())
        {
            Object.Destroy();
            return;
        }

        Object.KeepAcrossScenes();

        // From the first scene on: music switched off stays silent through the start-up too.
        SoundSwitches.Apply();
    }

    protected override void OnFirstFrame() => StoredValue = Preferences.GetFloat(ValueKey.Key, ValueKey.Fallback);
}
