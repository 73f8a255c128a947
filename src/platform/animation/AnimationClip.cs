namespace Korvanta.Platform;

/// <summary>
/// Movements of named parts over time. They are relative to each part's rest pose, so one clip suits many models;
/// a part that a model lacks is passed over.
/// </summary>
[ContentFolder("animations")]
public sealed class AnimationClip : Asset
{
    public float Length = 1;

    /// <summary>By the name of a descendant of the player, or "." for the player's own object.</summary>
    public Dictionary<string, Track> Tracks = [];

    protected internal override void OnLoaded()
    {
        if (Length <= 0) throw new FormatException("a clip needs a length above 0");
    }
}

/// <summary>Curves over the clip's progress, 0 to 1. Moves and turns add to the rest pose; scales multiply it.</summary>
public sealed class Track
{
    public Curve? X, Y, Z, Pitch, Yaw, Roll, Scale, ScaleX, ScaleY, ScaleZ;

    /// <summary>Euler degrees turned at an even speed over the whole clip.</summary>
    public Vector3 Spin;

    /// <summary>Of the part's <see cref="Branch"/> or graphic, or else of its view's tint.</summary>
    public Curve? Opacity;

    internal Pose At(float t) => new(
        new Vector3(X?.At(t) ?? 0, Y?.At(t) ?? 0, Z?.At(t) ?? 0),
        Pitch is null && Yaw is null && Roll is null && Spin == Vector3.Zero
            ? Quaternion.Identity
            : Rotations.FromEuler(new Vector3(Pitch?.At(t) ?? 0, Yaw?.At(t) ?? 0, Roll?.At(t) ?? 0) + Spin * t),
        new Vector3(ScaleX?.At(t) ?? 1, ScaleY?.At(t) ?? 1, ScaleZ?.At(t) ?? 1) * (Scale?.At(t) ?? 1));
}
