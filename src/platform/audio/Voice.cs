namespace Korvanta.Platform;

/// <summary>One playing of a clip.</summary>
public sealed class Voice
{
    private volatile bool silenced;

    internal Voice(SoundClip clip, Channel channel, bool loops)
    {
        Clip = clip;
        Channel = channel;
        Loops = loops;
        SecondsLeft = loops ? double.PositiveInfinity : clip.Length;
    }

    /// <summary>True until it is stopped or <see cref="Mixer.Advance"/> has passed its end, whether or not it is heard.</summary>
    public bool IsPlaying => SecondsLeft > 0;

    internal SoundClip Clip { get; }

    internal Channel Channel { get; }

    internal bool Loops { get; }

    internal double SecondsLeft { get; private set; }

    internal bool StartedThisFrame { get; private set; } = true;

    internal bool IsSilenced => silenced;

    /// <summary>Whether the audio thread has picked it up. Only that thread uses this.</summary>
    internal bool IsPickedUp { get; set; }

    /// <summary>Ends it, with a fade just long enough not to click.</summary>
    public void Stop()
    {
        SecondsLeft = 0;
        Silence();
    }

    /// <summary>Takes it out of the mix but lets its time run, so that the game never depends on how crowded the mix is.</summary>
    internal void Silence() => silenced = true;

    internal void Advance(float seconds)
    {
        SecondsLeft -= seconds;
        StartedThisFrame = false;
    }
}
