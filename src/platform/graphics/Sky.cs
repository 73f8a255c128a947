namespace Korvanta.Platform;

/// <summary>The backdrop and the light of a scene: a gradient with stars, one sun, and light from above and below.</summary>
public sealed class Sky : Component
{
    /// <summary>At the top and at the bottom of the picture.</summary>
    public Colour Top = Colour.Parse("#27477A"), Bottom = Colour.Parse("#8FC7E8");

    /// <summary>How bright the stars are, 0 to 1.</summary>
    public float Stars = 0.6f;

    /// <summary>The sun shines along the forward axis of this rotation.</summary>
    public Quaternion SunRotation = Rotations.FromEuler(50, 55, 0);
    public Colour SunLight = Colour.Parse("#A39478");
    public Colour LightFromAbove = Colour.Parse("#8593AD"), LightFromBelow = Colour.Parse("#5C5866");

    /// <summary>Shadows fall within this distance of the object.</summary>
    public float ShadowRadius = 24;

    /// <summary>The sky that started running last, or null.</summary>
    public static Sky? Current { get; private set; }

    protected override void OnActivate() => Current = this;

    protected override void OnDeactivate()
    {
        if (Current == this) Current = null;
    }
}
