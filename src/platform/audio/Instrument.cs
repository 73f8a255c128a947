namespace Korvanta.Platform;

/// <summary>How a note sounds: layers of tone and noise that swell and fade together.</summary>
[ContentFolder("instruments")]
public sealed class Instrument : Asset
{
    /// <summary>Seconds a note takes to swell.</summary>
    public float Attack = 0.004f;

    /// <summary>Seconds a note takes to fade once its steps are over.</summary>
    public float Release = 0.05f;

    /// <summary>Semitones by which the pitch wavers once a note has settled.</summary>
    public float Vibrato;

    /// <summary>Wavers per second.</summary>
    public float VibratoRate = 5;

    /// <summary>What sounds for each note.</summary>
    public List<SoundLayer> Layers = [];

    protected internal override void OnLoaded() => Check();

    internal void Check()
    {
        if (Layers.Count == 0) throw new FormatException("an instrument needs at least one layer");
        Recipe.Require("attack", Attack, 0.001f, 10);
        Recipe.Require("release", Release, 0.005f, 10);
        Recipe.Require("vibrato", Vibrato, 0, 12);
        Recipe.Require("vibratoRate", VibratoRate, 0, 100);
        foreach (SoundLayer layer in Layers) layer.Check();
    }
}
