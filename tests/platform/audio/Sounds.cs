namespace Korvanta.Platform.Tests;

/// <summary>Small clips, and ways to measure a mix.</summary>
internal static class Sounds
{
    public const float Release = 0.05f;

    /// <summary>A pure tone, a second a step, that peaks at <paramref name="peak"/> in the mix on a full channel.</summary>
    public static SoundClip Tone(string notes = "A4", float peak = 0.4f) => new()
    {
        Volume = peak / Mixer.MasterGain,
        Tracks = [new SoundTrack { Notes = notes, Instrument = new Instrument { Release = Release, Layers = [new SoundLayer()] } }],
    };

    public static float[] Listen(this Mixer mixer, float seconds)
    {
        var samples = new float[2 * (int)(seconds * Mixer.SampleRate)];
        mixer.Mix(samples);
        return samples;
    }

    public static float Peak(this float[] samples) => samples.Max(MathF.Abs);

    /// <summary>The biggest jump between neighbouring samples of one side, which is what a click is.</summary>
    public static float SteepestStep(this float[] samples) => samples.Zip(samples.Skip(2), (a, b) => MathF.Abs(a - b)).Max();
}
