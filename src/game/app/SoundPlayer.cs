namespace Korvanta.Game;

/// <summary>A long-lived player of a list of clips. The first one made is kept; a later copy removes itself.</summary>
public abstract class SoundPlayer : Component
{
    public List<SoundClip?> clips = [];

    private SoundSource? source;

    /// <summary>The volume when sound is on, and when it is off.</summary>
    protected abstract (float On, float Off) Levels { get; }

    public void SetSoundOn() => source?.Volume = Levels.On;

    public void SetSoundOff() => source?.Volume = Levels.Off;

    public void SetVolumeSound(float fValue) => source?.Volume = Math.Clamp(fValue, 0, 1);

    /// <summary>Plays a clip of the list once; a missing one is skipped.</summary>
    protected void PlayClip(int index)
    {
        if (source is not null && index < clips.Count && clips[index] is { } clip) source.PlayOnce(clip);
    }

    /// <summary>Becomes the kept instance, or false when one exists already.</summary>
    protected bool Claim(bool isFirst)
    {
        if (!isFirst)
        {
            Object.Destroy();
            return false;
        }

        Object.KeepAcrossScenes();
        source = Object.Find<SoundSource>() ?? Object.Add<SoundSource>();
        source.Volume = Levels.On;
        return true;
    }
}
