namespace Korvanta.Platform;

/// <summary>Gives back what was put in a fixed number of frames ago, with its top taken off as by a soft wall.</summary>
internal sealed class DelayLine(int frames, float brightness)
{
    // Far below hearing, but keeps a fading loop out of the tiny numbers that processors are slow at.
    private const float Floor = 1e-20f;

    private readonly float[] samples = new float[frames];
    private int position;

    public float Output { get; private set; }

    public void Push(float sample)
    {
        samples[position] = sample + Floor;
        if (++position == samples.Length) position = 0;
        Output += (samples[position] - Output) * brightness;
    }
}
