namespace Korvanta.Platform;

/// <summary>Turns the mix down while it is too loud. Below the knee it changes nothing.</summary>
internal sealed class Limiter
{
    private const float Knee = 0.6f;
    private const float Ceiling = 0.97f;
    private const float Recovery = 1 - 1 / (0.2f * Mixer.SampleRate);

    // Jumps to each peak and sinks slowly, so the gain holds steady across a wave and does not flatten its crest.
    private float level;

    public void Apply(Span<Vector2> frames, float gain)
    {
        foreach (ref Vector2 frame in frames)
        {
            frame *= gain;
            float peak = MathF.Max(MathF.Abs(frame.X), MathF.Abs(frame.Y));
            level = MathF.Max(MathF.Max(peak, Knee), level * Recovery);
            if (level > Knee) frame *= (Knee + (Ceiling - Knee) * MathF.Tanh((level - Knee) / (Ceiling - Knee))) / level;
        }
    }
}
