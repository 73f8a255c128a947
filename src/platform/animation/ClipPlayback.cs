namespace Korvanta.Platform;

/// <summary>One clip as one player plays it.</summary>
public sealed class ClipPlayback
{
    internal ClipPlayback(AnimationClip clip, (Track Track, AnimatedPart Part)[] tracks) => (Clip, Tracks) = (clip, tracks);

    public AnimationClip Clip { get; }

    /// <summary>Where two clips move the same part, the one on the higher layer shows.</summary>
    public int Layer { get; set; }

    public bool Loops { get; set; }

    public float Speed { get; set; } = 1;

    public bool IsPlaying { get; private set; }

    /// <summary>A clip that does not loop keeps its last pose when it has run out, until it is stopped.</summary>
    public bool HasRunOut => !Loops && Time >= Clip.Length;

    internal (Track Track, AnimatedPart Part)[] Tracks { get; }

    internal float Time { get; private set; }

    internal float Weight { get; private set; }

    private float WeightPerSecond { get; set; }

    internal void Begin(float fade) => (IsPlaying, Time, Weight, WeightPerSecond) = (true, 0, fade > 0 ? 0 : 1, fade > 0 ? 1 / fade : 0);

    internal void End(float fade)
    {
        if (fade > 0) WeightPerSecond = -1 / fade;
        else IsPlaying = false;
    }

    internal void Advance(float seconds)
    {
        Time = Loops ? Maths.Wrap(Time + seconds * Speed, Clip.Length) : MathF.Min(Time + seconds * Speed, Clip.Length);
        Weight = Maths.Clamp01(Weight + WeightPerSecond * seconds);
        if (Weight == 0 && WeightPerSecond < 0) IsPlaying = false;
    }
}

/// <summary>A part that clips move: its rest pose, and the offset from it that is being worked out.</summary>
internal sealed class AnimatedPart(Transform transform)
{
    private readonly Pose rest = new(transform.LocalPosition, transform.LocalRotation, transform.LocalScale);
    private Pose offset = Pose.Rest, shown = Pose.Rest;
    private float? opacity;

    public Transform Transform => transform;

    public void Mix(Track track, float progress, float weight)
    {
        offset = weight >= 1 ? track.At(progress) : Pose.Blend(offset, track.At(progress), weight);
        if (track.Opacity is { } curve) opacity = Maths.Blend(opacity ?? 1, curve.At(progress), weight);
    }

    // Only what changed is written, so that code may place a part whose scale is animated.
    public void Apply()
    {
        if (offset.Position != shown.Position) transform.LocalPosition = rest.Position + offset.Position;
        if (offset.Rotation != shown.Rotation) transform.LocalRotation = rest.Rotation * offset.Rotation;
        if (offset.Scale != shown.Scale) transform.LocalScale = rest.Scale * offset.Scale;
        (shown, offset) = (offset, Pose.Rest);
        if (opacity is not { } value) return;

        if (transform.Object.Find<Branch>() is { } group) group.Opacity = value;
        else if (transform.Object.Find<Graphic>() is { } graphic) graphic.Opacity = value;
        else if (transform.Object.Find<View>() is { } view) view.Material.Tint = view.Material.Tint with { A = value };
        opacity = value < 1 ? 1 : null;
    }
}
