namespace Korvanta.Platform;

/// <summary>Plays clips. <see cref="Mix"/> belongs to the audio thread, everything else to the main thread.</summary>
public sealed partial class Mixer
{
    /// <summary>Stereo frames per second.</summary>
    public const int SampleRate = 44100;

    /// <summary>How many voices are heard at once. One more silences the one nearest its end, which spares the music.</summary>
    public const int VoiceLimit = 24;

    /// <summary>How many voices of one clip are heard at once, so that a row of guns cannot crowd out the rest.</summary>
    public const int VoiceLimitPerClip = 4;

    // Only the main thread changes the list, so it reads it without the lock.
    private readonly List<Voice> voices = [];
    private readonly Lock voicesLock = new();

    /// <summary>Raised by every <see cref="Play"/>, even one that is not heard.</summary>
    public event Action<SoundClip, Channel>? Started;

    /// <summary>Scales every channel that does not ignore it, 0 to 1.</summary>
    public float ListenerVolume { get; set; } = 1;

    /// <summary>Starts a clip. When a frame starts the same clip several times, only the loudest is heard.</summary>
    public Voice Play(SoundClip clip, Channel channel, bool loop = false)
    {
        var voice = new Voice(clip, channel, loop);
        MakeRoomFor(voice);
        lock (voicesLock) voices.Add(voice);
        Started?.Invoke(clip, channel);
        return voice;
    }

    /// <summary>Moves the voices' clock on by one frame. This clock, not the sound device, decides what is still playing.</summary>
    public void Advance(float realSeconds)
    {
        // Finished voices go a frame late: a clip shorter than a slow frame must still reach the audio thread.
        lock (voicesLock) voices.RemoveAll(static voice => !voice.IsPlaying);
        foreach (Voice voice in voices) voice.Advance(realSeconds);
    }

    private void MakeRoomFor(Voice newcomer)
    {
        Crowd everyone = default, sameClip = default;
        foreach (Voice voice in voices)
        {
            if (!voice.IsPlaying || voice.IsSilenced) continue;
            everyone.Add(voice);
            if (voice.Clip != newcomer.Clip) continue;
            sameClip.Add(voice);
            if (!voice.StartedThisFrame || voice.Loops != newcomer.Loops) continue;

            bool louder = newcomer.Channel.Gain(ListenerVolume) > voice.Channel.Gain(ListenerVolume);
            (louder ? voice : newcomer).Silence();
            return;
        }

        if (sameClip.Count >= VoiceLimitPerClip) sameClip.NearestItsEnd?.Silence();
        else if (everyone.Count >= VoiceLimit) everyone.NearestItsEnd?.Silence();
    }

    private struct Crowd
    {
        public int Count;
        public Voice? NearestItsEnd;

        public void Add(Voice voice)
        {
            Count++;
            if (NearestItsEnd is null || voice.SecondsLeft < NearestItsEnd.SecondsLeft) NearestItsEnd = voice;
        }
    }
}
