namespace Korvanta.Game;

/// <summary>Bobs gently up and down, each copy at its own phase.</summary>
public sealed class Hover : Component
{
    public float offset;

    protected override void OnFirstFrame() => offset = Chance.Decor(-5f, 5f);

    protected override void OnFrame() => Transform.Position += Transform.Up * (0.018f * MathF.Sin(6.5f * Clock.Now + offset) * Clock.Delta);
}

/// <summary>Spins about its own up axis: 35 degrees a second for each unit of speed.</summary>
public sealed class RotateYaxis : Component
{
    public float speed = 5;
    public Transform? thisT;

    protected override void OnFirstFrame() => thisT = Transform;

    protected override void OnFrame() => thisT?.Turn(new Vector3(0, speed * 35 * Clock.Delta, 0));
}

/// <summary>The axes that <see cref="RandomRotate"/> may turn about.</summary>
public enum _Axis
{
    X = 0,
    Y = 1,
    Z = 2,
}

/// <summary>Now and then turns to a new random angle about one axis, easing towards it.</summary>
public sealed class RandomRotate : Component
{
    public _Axis rotateAxis;
    public float min = -30, max = 30;

    /// <summary>All zero until the first angle is drawn: until then the object keeps its rotation.</summary>
    public Quaternion targetRot = default;
    public float rotateSpeed;

    public IEnumerator<Wait> RotateRoutine()
    {
        yield return Wait.Seconds(Chance.Decor(1, 5));
        while (true)
        {
            rotateSpeed = MathF.Floor(Chance.Decor(3, 6));
            float angle = Chance.Decor(min, max);
            Vector3 angles = Vector3.Zero;
            angles[(int)rotateAxis] = angle;
            targetRot = Rotations.FromEuler(angles);
            yield return Wait.Seconds(Chance.Decor(3, 5));
        }
    }

    protected override void OnFirstFrame() => Start(RotateRoutine());

    protected override void OnFrame()
    {
        if (targetRot != default) Transform.LocalRotation = Rotations.Blend(Transform.LocalRotation, targetRot, Clock.Delta * rotateSpeed);
    }
}

/// <summary>A cross-hair that breathes: its size swings between 135 and 165.</summary>
public sealed class CrossHairAnimation : Component
{
    public Rect? rectT;

    protected override void OnFrame()
    {
        float size = 150 + 15 * MathF.Sin(5 * Clock.Now);
        rectT?.Size = new Vector2(size, size);
    }
}

/// <summary>Shakes its object sideways for a while, then puts it back.</summary>
public sealed class CameraShake : Component
{
    public IEnumerator<Wait> Shake(float fDuration, float fMagnutude)
    {
        Vector3 kept = Transform.LocalPosition;
        for (float elapsed = 0; elapsed < fDuration; elapsed += Clock.Delta)
        {
            float x = Chance.Decor(-1f, 1f) * fMagnutude;
            Transform.LocalPosition = new Vector3(x, kept.Y, Chance.Decor(-1f, 1f) * fMagnutude);
            yield return Wait.Frame;
        }

        Transform.LocalPosition = kept;
    }
}

/// <summary>Shakes the battle camera for a moment each time its effect appears, such as the atom bomb's blast.</summary>
public sealed class ShakesCamera : Component
{
    public float duration = 0.5f, magnitude = 0.3f;

    // In first-person mode the main camera hangs under no shaker, and keeps still.
    protected override void OnActivate()
    {
        if (Camera.Main?.Object.FindAbove<CameraShake>() is { } shake) shake.Start(shake.Shake(duration, magnitude));
    }
}
