using System.Runtime.InteropServices;

namespace Korvanta.Platform;

// The audio thread's half. It holds the lock only to pick up new voices, so synthesis never delays a frame.
public sealed partial class Mixer
{
    /// <summary>Lifts the mix, because channels normally sit near the bottom of their range.</summary>
    public const float MasterGain = 4;

    private readonly List<Playback> playbacks = [];
    private readonly Limiter limiter = new();

    /// <summary>Overwrites the buffer with the next stretch of sound: left and right in turn, within -1..1.</summary>
    public void Mix(Span<float> interleaved)
    {
        interleaved.Clear();
        Span<Vector2> frames = MemoryMarshal.Cast<float, Vector2>(interleaved);
        PickUpNewVoices();
        foreach (Playback playback in playbacks) playback.AddTo(frames, ListenerVolume);
        playbacks.RemoveAll(static playback => playback.IsOver);
        limiter.Apply(frames, MasterGain);
    }

    private void PickUpNewVoices()
    {
        lock (voicesLock)
        {
            foreach (Voice voice in voices)
            {
                if (voice.IsPickedUp || voice.IsSilenced) continue;
                voice.IsPickedUp = true;
                playbacks.Add(new Playback(voice));
            }
        }
    }
}
