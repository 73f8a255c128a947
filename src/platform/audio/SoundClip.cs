namespace Korvanta.Platform;

/// <summary>A recipe for a sound effect or a piece of music, synthesised as it plays.</summary>
[ContentFolder("sounds")]
public sealed class SoundClip : Asset
{
    /// <summary>Scales the whole clip.</summary>
    public float Volume = 1;

    /// <summary>Beats per minute. At the default a beat is a second.</summary>
    public float Tempo = 60;

    /// <summary>Beats in a bar, against which bar lines are checked.</summary>
    public float Bar = 4;

    /// <summary>Runs of notes that tracks and other phrases play by name. Names start with a small letter.</summary>
    public Dictionary<string, string> Phrases = [];

    /// <summary>The parts, which all start together.</summary>
    public List<SoundTrack> Tracks = [];

    /// <summary>Level of the first echo, and of each echo against the one before; 0 for none.</summary>
    public float Echo;

    /// <summary>Beats between echoes.</summary>
    public float EchoBeats = 0.75f;

    /// <summary>Level of the reverberation; 0 for none.</summary>
    public float Reverb;

    /// <summary>Seconds the reverberation takes to die away.</summary>
    public float ReverbSeconds = 1;

    private Score? score;

    /// <summary>Seconds from its start until its last echo has died. Nothing is synthesised to find it.</summary>
    public float Length => Score.Length;

    internal Score Score => score ??= new Score(this);

    internal float BeatSeconds => 60 / Tempo;

    protected internal override void OnLoaded()
    {
        if (Score.Notes.Count == 0) throw new FormatException("a sound needs at least one note");
    }

    internal void Check()
    {
        Recipe.Require("volume", Volume, 0, 16);
        Recipe.Require("tempo", Tempo, 10, 1000);
        Recipe.Require("bar", Bar, 1, 32);
        Recipe.Require("echo", Echo, 0, 0.8f);
        Recipe.Require("echoBeats", EchoBeats, 0.01f, 4);
        Recipe.Require("reverb", Reverb, 0, 1);
        Recipe.Require("reverbSeconds", ReverbSeconds, 0.1f, 10);
        foreach (SoundTrack track in Tracks) track.Check();
    }
}
