namespace Korvanta.Platform;

/// <summary>Repeatable noise through a band-pass filter that stays stable while it sweeps.</summary>
internal struct NoiseBand(uint seed)
{
    private uint random = seed;
    private float tuning, scale, makeUp, smoothing;
    private float band, low, output;

    public void Tune(float cyclesPerFrame, float width)
    {
        tuning = MathF.Tan(MathF.PI * cyclesPerFrame);
        scale = 1 / (1 + tuning * (tuning + width));

        // A low or narrow band lets less through; this keeps every band about as loud as any other.
        makeUp = MathF.Sqrt(width / (tuning * scale));

        // The band's upper skirt alone would leave a hiss over a rumble.
        smoothing = 1 - MathF.Exp(-2 * MathF.Tau * cyclesPerFrame);
    }

    public float Next()
    {
        random ^= random << 13;
        random ^= random >> 17;
        random ^= random << 5;
        float white = (int)random / (float)int.MaxValue;

        float passed = scale * (band + tuning * (white - low));
        band = 2 * passed - band;
        low += 2 * tuning * passed;
        return output += (passed * makeUp - output) * smoothing;
    }
}
