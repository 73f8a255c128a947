namespace Korvanta.Platform;

/// <summary>One cycle of a tone, summed from its harmonics so that it has no harsh corners.</summary>
internal sealed class Wavetable
{
    private const int IndexBits = 10;
    private const int FractionBits = 32 - IndexBits;
    private const int Size = 1 << IndexBits;

    // The last sample repeats the first, to spare the lookup a wrap.
    private readonly float[] samples = new float[Size + 1];

    public Wavetable(float[] overtones)
    {
        for (int i = 0; i < samples.Length; i++)
        {
            float angle = MathF.Tau * i / Size;
            samples[i] = MathF.Sin(angle);
            for (int k = 0; k < overtones.Length; k++) samples[i] += overtones[k] * MathF.Sin(angle * (k + 2));
        }
    }

    /// <summary>The value at a phase, of which the whole range is one cycle.</summary>
    public float At(uint phase)
    {
        uint index = phase >> FractionBits;
        float fraction = (int)(phase & ((1 << FractionBits) - 1)) * (1f / (1 << FractionBits));
        return samples[index] + (samples[index + 1] - samples[index]) * fraction;
    }
}
