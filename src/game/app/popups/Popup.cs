namespace Korvanta.Game;

/// <summary>A modal popup: a dimmed background behind it that fades in, and a close that fades both out and destroys them.</summary>
public sealed class Popup : Component
{
    /// <summary>The dim behind the popup.</summary>
    public Colour backgroundColor = new(10 / 255f, 10 / 255f, 10 / 255f, 0.6f);

    /// <summary>With it, what lies behind is blurred and tinted by it instead.</summary>
    public Material? m_pMatBlur;

    /// <summary>The background made when the popup opens.</summary>
    public SceneObject? m_background;

    public void Open() => AddBackground();

    /// <summary>Puts a background of the canvas's size directly behind the popup and fades it in.</summary>
    public void AddBackground()
    {
        SceneObject background = new("PopupBackground", Transform.Parent);
        Image image = background.Add(new Image { Colour = m_pMatBlur is null ? backgroundColor : Colour.White, Backdrop = m_pMatBlur, TakesPointer = true });
        image.Rect.Stretch = Vector2.One;
        image.Opacity = 0;
        image.FadeTo(1, 0.4f);
        background.Transform.SiblingIndex = Transform.SiblingIndex;
        m_background = background;
    }

    /// <summary>Fades the background out.</summary>
    public void RemoveBackground()
    {
        if (m_background.Exists() && m_background.Find<Image>() is { } image) image.FadeTo(0, 0.2f);
    }

    public void Close() => Shut(sound: true, "Open", "Close", 0.5f);

    public void CloseNoSound() => Shut(sound: false, "Open", "Close", 0.5f);

    public void Closed() => Shut(sound: true, "Opened", "Closed", 0.7f);

    public void ClosedNoSound() => Shut(sound: false, "Opened", "Closed", 0.7f);

    /// <summary>For a close that lingers; nothing in the game asks for it.</summary>
    public IEnumerator<Wait> DestroyPopupLater() => DestroyAfter(3);

    /// <summary>Plays the click once the frame that asked for it is over.</summary>
    internal static IEnumerator<Wait> ClickAtEndOfFrame()
    {
        yield return Wait.EndOfFrame;
        SoundsManager.Click();
    }

    private void Shut(bool sound, string openState, string closeState, float seconds)
    {
        if (sound) Start(ClickAtEndOfFrame());
        if (Object.Find<StateAnimator>() is { } animator && animator.State == openState) animator.Play(closeState);
        RemoveBackground();
        Start(DestroyAfter(seconds));
    }

    private IEnumerator<Wait> DestroyAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        if (m_background.Exists()) m_background.Destroy();
        Object.Destroy();
    }
}
