namespace Korvanta.Platform;

/// <summary>One instrument's part in a clip.</summary>
public sealed class SoundTrack
{
    /// <summary>What plays it.</summary>
    public Instrument? Instrument;

    /// <summary>
    /// Words played one after another, a step each: a note (<c>F#4</c>, <c>Bb2</c>), a chord (<c>C4+E4</c>), a rest
    /// (<c>.</c>) or a phrase's name. <c>:3</c> after a note, chord or rest makes it three steps long, <c>*2</c> at
    /// the end of a word plays it twice, and <c>|</c> must fall on a bar line.
    /// </summary>
    public string Notes = "";

    /// <summary>Beats in a step.</summary>
    public float Step = 1;

    /// <summary>Semitones added to every note.</summary>
    public int Transpose;

    /// <summary>Scales this part.</summary>
    public float Volume = 1;

    /// <summary>-1 for left to 1 for right.</summary>
    public float Pan;

    /// <summary>How much softer notes off the beat are played, 0 to 1.</summary>
    public float Lilt;

    internal void Check()
    {
        if (Instrument is null) throw new FormatException("a track needs an instrument");
        Instrument.Check();
        Recipe.Require("step", Step, 0.001f, 64);
        Recipe.Require("transpose", Transpose, -48, 48);
        Recipe.Require("volume", Volume, 0, 16);
        Recipe.Require("pan", Pan, -1, 1);
        Recipe.Require("lilt", Lilt, 0, 1);
    }
}
