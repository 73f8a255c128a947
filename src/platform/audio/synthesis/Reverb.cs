namespace Korvanta.Platform;

/// <summary>A room: delay lines of unrelated lengths, each feeding all the others.</summary>
internal sealed class Reverb
{
    private readonly DelayLine[] lines;
    private readonly float[] feedback;
    private readonly float level;

    public Reverb(SoundClip clip)
    {
        // Primes, so that no two lines ring at the same pitches.
        int[] lengths = [887, 1129, 1381, 1693, 2053, 2459, 2903, 3407];
        lines = [.. lengths.Select(frames => new DelayLine(frames, brightness: 0.6f))];
        feedback = [.. lengths.Select(frames => Fading.After((float)frames / Mixer.SampleRate, clip.ReverbSeconds))];
        level = clip.Reverb / MathF.Sqrt(lines.Length);
    }

    /// <summary>Seconds it goes on after the last note.</summary>
    public static float Tail(SoundClip clip) => clip.Reverb > 0 ? clip.ReverbSeconds : 0;

    public void Apply(Span<Vector2> block)
    {
        foreach (ref Vector2 frame in block)
        {
            Vector2 wet = default;
            for (int i = 0; i < lines.Length; i += 2) wet += new Vector2(lines[i].Output, lines[i + 1].Output);

            // Taking twice the mean from each line mixes them without adding or losing energy.
            float shared = 2 * (wet.X + wet.Y) / lines.Length;
            for (int i = 0; i < lines.Length; i++)
            {
                float input = (i % 2 == 0 ? frame.X : frame.Y) * (i % 4 < 2 ? 1 : -1);
                lines[i].Push((lines[i].Output - shared + input) * feedback[i]);
            }

            frame += wet * level;
        }
    }
}
