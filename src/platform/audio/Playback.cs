namespace Korvanta.Platform;

/// <summary>The audio thread's side of a voice: its place in the clip and a gain that glides after its channel's.</summary>
internal sealed class Playback(Voice voice)
{
    // A time constant of 4 ms: prompt to the ear, too slow to click.
    private const float Glide = 1 / (0.004f * Mixer.SampleRate);
    private const float Inaudible = 1e-5f;

    private readonly Vector2[] block = new Vector2[Synthesiser.BlockFrames];
    private Synthesiser? synthesiser;
    private int position = Synthesiser.BlockFrames;
    private float gain;

    public bool IsOver { get; private set; }

    public void AddTo(Span<Vector2> frames, float listenerVolume)
    {
        float target = voice.IsSilenced ? 0 : voice.Channel.Gain(listenerVolume);
        if (synthesiser is null) gain = target;

        foreach (ref Vector2 frame in frames)
        {
            if (position == block.Length && !NextBlock())
            {
                IsOver = true;
                return;
            }

            float gap = target - gain;
            gain = MathF.Abs(gap) < Inaudible ? target : gain + gap * Glide;
            frame += block[position++] * gain;
        }
    }

    private bool NextBlock()
    {
        if (voice.IsSilenced && gain == 0) return false;
        if (synthesiser is null || (synthesiser.IsFinished && voice.Loops)) synthesiser = new Synthesiser(voice.Clip);
        if (synthesiser.IsFinished) return false;

        synthesiser.Render(block);
        position = 0;
        return true;
    }
}
