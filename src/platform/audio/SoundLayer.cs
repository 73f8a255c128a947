namespace Korvanta.Platform;

/// <summary>One strand of an instrument: a tone made of harmonics, or a band of noise around the note's pitch.</summary>
public sealed class SoundLayer
{
    /// <summary>Its loudness within the instrument.</summary>
    public float Level = 1;

    /// <summary>Its frequency as a multiple of the note's.</summary>
    public float Ratio = 1;

    /// <summary>Levels of the second harmonic, the third and so on; none for a pure tone.</summary>
    public float[] Overtones = [];

    /// <summary>Above 0 it is noise: the band's width against its frequency, 0.1 for a whistle to 2 for a rush.</summary>
    public float Noise;

    /// <summary>Seconds in which it dies away even while the note is held; 0 to hold.</summary>
    public float Decay;

    /// <summary>Semitones off pitch at which it starts.</summary>
    public float Bend;

    /// <summary>Seconds in which about two thirds of the bend is made up.</summary>
    public float BendSeconds = 0.05f;

    /// <summary>Added to its track's pan.</summary>
    public float Pan;

    private Wavetable? wave;

    internal Wavetable Wave => wave ??= new Wavetable(Overtones);

    internal void Check()
    {
        Recipe.Require("level", Level, 0, 16);
        Recipe.Require("ratio", Ratio, 0.01f, 100);
        Recipe.Require("noise", Noise, 0, 2);
        Recipe.Require("decay", Decay, 0, 60);
        Recipe.Require("bend", Bend, -72, 72);
        Recipe.Require("bendSeconds", BendSeconds, 0.001f, 10);
        Recipe.Require("pan", Pan, -1, 1);
        foreach (float overtone in Overtones) Recipe.Require("overtones", overtone, -4, 4);
    }
}
