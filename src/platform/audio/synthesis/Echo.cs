namespace Korvanta.Platform;

/// <summary>Repeats that bounce from side to side, each softer and duller than the last.</summary>
internal sealed class Echo(SoundClip clip)
{
    private readonly DelayLine left = Line(clip);
    private readonly DelayLine right = Line(clip);

    /// <summary>Seconds it goes on after the last note.</summary>
    public static float Tail(SoundClip clip) => clip.Echo > 0 ? Gap(clip) * MathF.Log(Fading.Gone, clip.Echo) : 0;

    public void Apply(Span<Vector2> block)
    {
        foreach (ref Vector2 frame in block)
        {
            var repeat = new Vector2(left.Output, right.Output);
            left.Push(((frame.X + frame.Y) / 2 + repeat.Y) * clip.Echo);
            right.Push(repeat.X * clip.Echo);
            frame += repeat;
        }
    }

    private static float Gap(SoundClip clip) => clip.EchoBeats * clip.BeatSeconds;

    private static DelayLine Line(SoundClip clip) => new((int)(Gap(clip) * Mixer.SampleRate), brightness: 0.35f);
}
