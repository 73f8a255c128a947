/*
 * Tests how a clip's notes and settings become a length and a sound. Faults in either come out as
 * a FormatException when Length is read, not when they are set. The sound tests play a clip on a
 * fresh mixer through Playing and examine the interleaved stereo samples.
 */
using static Korvanta.Platform.Tests.Sounds;

namespace Korvanta.Platform.Tests;

public class SoundClipTests
{
    [Theory]
    [InlineData("A4", 0, 440)]
    [InlineData("C4", 0, 262)]
    [InlineData("F#5", 0, 740)]
    [InlineData("Bb2", 12, 233)]
    public void NotesAreInTune(string note, int transpose, int hertz)
    {
        SoundClip clip = Tone(note);
        clip.Tracks[0].Transpose = transpose;
        float[] left = [.. Playing(clip).Listen(1).Where((_, i) => i % 2 == 0)];
        // Counts the upward zero crossings of the left side over one second, which is the
        // frequency in hertz.
        Assert.InRange(left.Zip(left.Skip(1)).Count(pair => pair.First < 0 && pair.Second >= 0), hertz - 1, hertz + 1);
    }

    [Theory]
    [InlineData("A4 . C4+E4:2 | A4:0.5", 4.5f)]
    [InlineData("A4:2*3", 6)]
    [InlineData("verse*2 | A4", 9)]
    public void LengthCountsStepsRestsRepeatsAndPhrases(string notes, float beats)
    {
        SoundClip clip = Tone(notes);
        clip.Tempo = 120;
        clip.Phrases = new() { ["verse"] = "riff riff |", ["riff"] = "C4 ." };
        // At tempo 120 a beat is half a second. In the last case riff is 2 beats and verse 4, so
        // verse*2 and A4 make 9.
        Assert.Equal(beats / 2 + Release, clip.Length, 0.001f);
    }

    /// <summary>
    /// A bar line after 3 beats is refused, while those after 4 beats are accepted above. A phrase
    /// that contains itself must fail and not recurse.
    /// </summary>
    [Theory]
    [InlineData("H4", "H4")]
    [InlineData("A4:x", "A4:x")]
    [InlineData("A4:3 |", "bar")]
    [InlineData("chorus", "chorus")]
    [InlineData("round", "itself")]
    public void BadNotesAreRefused(string notes, string complaint)
    {
        SoundClip clip = Tone(notes);
        clip.Phrases["round"] = "A4 round";
        Assert.Contains(complaint, Assert.Throws<FormatException>(() => clip.Length).Message);
    }

    [Fact]
    public void BadSettingsAreRefused()
    {
        Action<SoundClip>[] faults =
        [
            clip => clip.Tempo = 0,
            clip => clip.Echo = 1,
            clip => clip.Tracks[0].Instrument = null,
            clip => clip.Tracks[0].Instrument!.Layers[0].Ratio = float.NaN,
        ];
        Assert.All(faults, fault =>
        {
            SoundClip clip = Tone();
            fault(clip);
            Assert.Throws<FormatException>(() => clip.Length);
        });
    }

    [Fact]
    public void AClipSoundsTheSameWhateverTheBufferSizeAndDiesAwayWithinItsLength()
    {
        SoundClip clip = Tone("A4:0.1 C5:0.1", peak: 0.2f);
        (clip.Echo, clip.EchoBeats, clip.Reverb) = (0.4f, 0.1f, 0.5f);
        clip.Tracks[0].Instrument!.Layers.Add(new SoundLayer { Noise = 1, Bend = 12 });
        float[] whole = Playing(clip).Listen(clip.Length + 0.1f);

        var pieced = new float[whole.Length];
        Mixer mixer = Playing(clip);
        // 202 samples are 101 whole stereo frames; the last piece may be shorter.
        for (int at = 0; at < pieced.Length; at += 202) mixer.Mix(pieced.AsSpan(at, Math.Min(202, pieced.Length - at)));

        Assert.Equal(whole, pieced);
        // The notes end at 0.2 seconds, so what sounds after 0.4 is echo and reverb, which Length
        // has to cover.
        Assert.True(whole[At(0.4f)..].Peak() > 0.005f, "it rings on after its last note");
        Assert.InRange(whole[At(clip.Length - 0.05f)..].Peak(), 0, 0.001f);
        Assert.Equal(0, whole[At(clip.Length)..].Peak());
    }

    private static int At(float seconds) => 2 * (int)(seconds * Mixer.SampleRate);

    private static Mixer Playing(SoundClip clip)
    {
        var mixer = new Mixer();
        mixer.Play(clip, new Channel());
        return mixer;
    }
}
