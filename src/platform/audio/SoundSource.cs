namespace Korvanta.Platform;

/// <summary>Plays clips for an object, at one volume. Sound has no position: it is heard alike from anywhere.</summary>
public sealed class SoundSource : Component
{
    /// <summary>What <see cref="Play"/> plays.</summary>
    public SoundClip? Clip;
    public bool Loops;

    private readonly Channel channel = new();
    private Voice? voice;

    /// <summary>Scales every source that does not ignore it.</summary>
    public static float ListenerVolume
    {
        get => Run.Current.Mixer.ListenerVolume;
        set => Run.Current.Mixer.ListenerVolume = value;
    }

    /// <summary>0 to 1. It reaches what is already playing.</summary>
    public float Volume
    {
        get => channel.Volume;
        set => channel.Volume = value;
    }

    public bool IgnoresListenerVolume
    {
        get => channel.IgnoresListenerVolume;
        set => channel.IgnoresListenerVolume = value;
    }

    /// <summary>True while its own clip plays; clips played once beside it do not count.</summary>
    public bool IsPlaying => voice is { IsPlaying: true };

    /// <summary>Plays its clip from the start, in place of what it was playing.</summary>
    public void Play()
    {
        Stop();
        if (Clip is not null) voice = Run.Current.Mixer.Play(Clip, channel, Loops);
    }

    /// <summary>Plays a clip to its end, beside whatever else is playing.</summary>
    public void PlayOnce(SoundClip clip) => Run.Current.Mixer.Play(clip, channel);

    public void Stop() => voice?.Stop();

    protected override void OnDeactivate() => Stop();
}
