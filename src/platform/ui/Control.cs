namespace Korvanta.Platform;

/// <summary>A rectangle that the pointer can work. By itself it only reports what the pointer does.</summary>
public class Control : Component
{
    /// <summary>When false it still blocks the pointer and reports hovering, but cannot be pressed.</summary>
    public bool Interactable = true;

    public Handlers OnDown = new(), OnClick = new(), OnEnter = new(), OnLeave = new();

    public Rect Rect => field ??= Object.Find<Rect>() ?? Object.Add(new Rect { Stretch = Vector2.One });

    public bool IsHovered { get; internal set; }

    public bool IsPressed { get; internal set; }

    /// <summary>A factor on the colours of everything that the object and its children paint.</summary>
    public virtual Colour Shade => Colour.White;

    /// <summary>A factor on the colours of the object's own graphics only, beside <see cref="Shade"/>.</summary>
    public virtual Colour Tint => Colour.White;

    /// <summary>A factor on the size at which they are painted, about the middle.</summary>
    public virtual float Swell => 1;

    /// <summary>Whether a drag that starts on it is its own, and not that of a scroll view around it.</summary>
    internal virtual bool KeepsDrag => false;

    internal virtual void Press(Vector2 point) => OnDown.Invoke();

    internal virtual void Drag(Touch touch)
    {
    }

    internal virtual void Click() => OnClick.Invoke();

    protected override void OnCreate() => _ = Rect;
}

/// <summary>A control that shows when it is hovered, pressed or disabled.</summary>
public class Button : Control
{
    /// <summary>A factor on the colour of the object's own graphic.</summary>
    public Colour NormalColour = Colour.White;

    public Colour DisabledShade = new(0.55f, 0.57f, 0.62f, 0.8f);

    public override Colour Tint => NormalColour;

    public override Colour Shade => !Interactable ? DisabledShade : Colour.White.Brightened(IsPressed ? 0.8f : IsHovered ? 1.2f : 1);

    public override float Swell => !Interactable ? 1 : IsPressed ? 0.96f : IsHovered ? 1.04f : 1;
}

/// <summary>A button that a click switches on and off.</summary>
public sealed class Toggle : Button
{
    /// <summary>Runs on every change, by a click or by code.</summary>
    public Handlers OnChange = new();

    public bool IsOn
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            if (Object is { InScene: true }) OnChange.Invoke();
        }
    }

    internal override void Click()
    {
        IsOn = !IsOn;
        base.Click();
    }
}
