namespace Korvanta.Platform;

/// <summary>Something painted in the rectangle of its object, behind the object's children.</summary>
public abstract class Graphic : Component
{
    public Colour Colour = Colour.White;

    /// <summary>A factor on its alpha, for fading.</summary>
    public float Opacity = 1;

    /// <summary>Stops the pointer from reaching what lies behind, as a control always does.</summary>
    public bool TakesPointer;

    private Routine? fade;

    public Rect Rect => field ??= Object.Find<Rect>() ?? Object.Add(new Rect { Stretch = Vector2.One });

    /// <summary>Fades in real time, so also while the game is paused.</summary>
    public void FadeTo(float opacity, float seconds)
    {
        fade?.Stop();
        fade = Start(Fade(Opacity, opacity, seconds));
    }

    protected override void OnCreate() => _ = Rect;

    private IEnumerator<Wait> Fade(float from, float to, float seconds)
    {
        for (float time = 0; time < seconds; time += Clock.RealDelta)
        {
            Opacity = Maths.Blend(from, to, time / seconds);
            yield return Wait.Frame;
        }

        Opacity = to;
    }
}

/// <summary>A sprite tinted by the colour or, without a sprite, a rounded rectangle filled with it.</summary>
public sealed class Image : Graphic
{
    public Sprite? Sprite;

    /// <summary>The sprite covers the rectangle, instead of keeping its shape inside it.</summary>
    public bool Fills;

    /// <summary>Of the corners. Half the size makes a circle.</summary>
    public float Radius;

    /// <summary>With it, the fill runs from the colour at the top to this one at the bottom.</summary>
    public Colour? BottomColour;
    public Colour EdgeColour = Colour.Clear;
    public float EdgeWidth = 1.5f;

    /// <summary>How far a soft shadow reaches around it.</summary>
    public float Shadow;

    /// <summary>With it, what lies behind the rectangle is blurred, and tinted by the material.</summary>
    public Material? Backdrop;
}

public enum Alignment
{
    Start,
    Middle,
    End,
}

public enum Weight
{
    Regular,
    Semibold,
    Bold,
}

/// <summary>Words, wrapped to the rectangle. Text that would not fit is set smaller, down to the smallest legible size.</summary>
public sealed class Text : Graphic
{
    public const float SmallestSize = 14;

    public string Value = "";
    public float Size = 18;
    public Weight Weight = Weight.Semibold;

    /// <summary>Start is left and top. Right-to-left text starts on the right.</summary>
    public Alignment Across = Alignment.Middle, Down = Alignment.Middle;
    public bool Wraps = true;

    /// <summary>An edge around the letters, for text that stands on the world.</summary>
    public Colour Outline = Colour.Clear;
}

/// <summary>A smooth line through points of the object's own space.</summary>
public sealed class Stroke : Graphic
{
    public List<Vector2> Points = [];
    public float Width = 4;

    /// <summary>The length of its dashes; 0 for a solid line.</summary>
    public float Dash;
}

/// <summary>What a camera sees, live, in a rounded rectangle.</summary>
public sealed class CameraPicture : Graphic
{
    public Camera? Camera;
    public float Radius;

    /// <summary>When false, the picture is clear wherever the camera sees nothing.</summary>
    public bool ShowsSky = true;
}
