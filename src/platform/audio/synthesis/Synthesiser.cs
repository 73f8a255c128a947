namespace Korvanta.Platform;

/// <summary>Performs a clip from start to end, a block at a time, holding only the notes that are sounding.</summary>
internal sealed class Synthesiser(SoundClip clip)
{
    /// <summary>Notes start, and loudness and pitch are worked out, once in this many frames.</summary>
    public const int BlockFrames = 64;
    public const float BlockSeconds = (float)BlockFrames / Mixer.SampleRate;

    // Whatever is left of the echoes is faded out, so every clip ends on silence.
    private const int ClosingFrames = 256;

    private readonly List<Oscillator> sounding = [];
    private readonly Echo? echo = clip.Echo > 0 ? new Echo(clip) : null;
    private readonly Reverb? reverb = clip.Reverb > 0 ? new Reverb(clip) : null;
    private readonly int totalFrames = (int)(clip.Length * Mixer.SampleRate);
    private int framesDone;
    private int nextNote;
    private uint oscillatorsStarted;

    public bool IsFinished => framesDone >= totalFrames;

    /// <summary>Overwrites a block of <see cref="BlockFrames"/> frames.</summary>
    public void Render(Span<Vector2> block)
    {
        block.Clear();
        StartDueNotes();
        foreach (Oscillator oscillator in sounding) oscillator.AddTo(block);
        sounding.RemoveAll(static oscillator => oscillator.IsFinished);
        echo?.Apply(block);
        reverb?.Apply(block);

        int framesLeft = totalFrames - framesDone;
        if (framesLeft < ClosingFrames + BlockFrames)
        {
            for (int i = 0; i < block.Length; i++) block[i] *= Maths.Clamp01((float)(framesLeft - i) / ClosingFrames);
        }

        framesDone += BlockFrames;
    }

    private void StartDueNotes()
    {
        IReadOnlyList<Note> notes = clip.Score.Notes;
        for (; nextNote < notes.Count && notes[nextNote].Start * Mixer.SampleRate <= framesDone; nextNote++)
        {
            Note note = notes[nextNote];
            foreach (SoundLayer layer in note.Instrument.Layers) sounding.Add(new Oscillator(note, layer, ++oscillatorsStarted));
        }
    }
}
