/*
 * Turns a track's words into notes with a start, a length and a frequency. Read makes one reader
 * for the track and walks its words from left to right, reading a phrase in place by recursion.
 * One running beat, shared by words and phrases, places each note and is what bar lines are
 * checked against.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Korvanta.Platform;

/// <summary>Reads the words of <see cref="SoundTrack.Notes"/>.</summary>
internal sealed partial class Notation(SoundClip clip, SoundTrack track)
{
    private const double Tolerance = 1e-3;

    private readonly List<Note> notes = [];
    private readonly HashSet<string> openPhrases = [];
    private double beat;

    public static List<Note> Read(SoundClip clip, SoundTrack track)
    {
        var notation = new Notation(clip, track);
        notation.ReadWords(track.Notes);
        return notation.notes;
    }

    [GeneratedRegex(@"^((?<phrase>[a-z][\w-]*)|(\.|(?<pitch>[A-G][#b]?[0-8])(\+(?<pitch>[A-G][#b]?[0-8]))*)(:(?<steps>[0-9]{1,3}(\.[0-9]+)?))?)(\*(?<times>[1-9][0-9]?))?$")]
    private static partial Regex Word();

    private static double Number(Group group) => group.Success ? double.Parse(group.ValueSpan, CultureInfo.InvariantCulture) : 1;

    private void ReadWords(string text)
    {
        foreach (string word in text.Split([' ', '\n'], StringSplitOptions.RemoveEmptyEntries))
        {
            if (word == "|")
            {
                if (!IsOnMultipleOf(clip.Bar)) throw new FormatException($"a bar is too long or too short in '{text.Trim()}'");
                continue;
            }

            Match match = Word().Match(word);
            if (!match.Success) throw new FormatException($"'{word}' is not a note, a chord, a rest or a phrase");
            for (int time = 0; time < Number(match.Groups["times"]); time++)
            {
                if (match.Groups["phrase"] is { Success: true } phrase) ReadPhrase(phrase.Value);
                else AddChord(match.Groups["pitch"].Captures, Number(match.Groups["steps"]) * track.Step);
            }
        }
    }

    private void ReadPhrase(string name)
    {
        if (!clip.Phrases.TryGetValue(name, out string? text)) throw new FormatException($"there is no phrase '{name}'");
        // The set holds just the phrases being read now, so a phrase may play again later but not
        // inside itself, which would recurse without end.
        if (!openPhrases.Add(name)) throw new FormatException($"phrase '{name}' plays itself");
        ReadWords(text);
        openPhrases.Remove(name);
    }

    private void AddChord(CaptureCollection pitches, double beats)
    {
        float volume = clip.Volume * track.Volume * (IsOnMultipleOf(1) ? 1 : 1 - track.Lilt);
        float start = (float)(beat * clip.BeatSeconds), held = (float)(beats * clip.BeatSeconds);
        foreach (Capture pitch in pitches) notes.Add(new Note(track.Instrument!, start, held, Frequency(pitch.Value), volume, track.Pan));
        // The notes of a chord share one start, so the beat moves on once; a rest has no pitches
        // and does only this.
        beat += beats;
    }

    /// <summary>
    /// The remainder is the signed distance to the nearest multiple, so a beat that rounding left
    /// at 3.9999 still falls on a bar of 4.
    /// </summary>
    private bool IsOnMultipleOf(double beats) => Math.Abs(Math.IEEERemainder(beat, beats)) < Tolerance;

    private float Frequency(string pitch)
    {
        // A letter's place in the string is its semitone above C. Bb2 gives 11 - 1 = 10, then -24
        // + 10 - 9 = -23 from A4 before transposing, about 116.5 Hz.
        int semitone = "C D EF G A B".IndexOf(pitch[0]) + pitch[1] switch { '#' => 1, 'b' => -1, _ => 0 };
        int aboveA4 = (pitch[^1] - '4') * 12 + semitone - 9 + track.Transpose;
        return 440 * MathF.Pow(2, aboveA4 / 12f);
    }
}
