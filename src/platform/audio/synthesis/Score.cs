namespace Korvanta.Platform;

/// <summary>One note of a clip. Times are in seconds.</summary>
internal readonly record struct Note(Instrument Instrument, float Start, float Held, float Frequency, float Volume, float Pan)
{
    public float Duration => Held + Instrument.Release;
}

/// <summary>A checked recipe's notes, written out in order of time.</summary>
internal sealed class Score
{
    public Score(SoundClip clip)
    {
        clip.Check();
        Notes = [.. clip.Tracks.SelectMany(track => Notation.Read(clip, track)).OrderBy(note => note.Start)];
        if (Notes.Count > 0) Length = Notes.Max(note => note.Start + note.Duration) + MathF.Max(Echo.Tail(clip), Reverb.Tail(clip));
    }

    public IReadOnlyList<Note> Notes { get; }

    public float Length { get; }
}
