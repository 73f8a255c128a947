namespace Korvanta.Game;

/// <summary>Opens copies of a popup template under the popup canvas, "CanvasUIPopup".</summary>
public class PopupOpener : Component
{
    public SceneObject? popupPrefab;

    /// <summary>The popup canvas, found by name when the opener first runs.</summary>
    public SceneObject? m_canvas;

    /// <summary>Opens one copy; opening twice opens two.</summary>
    public virtual void OpenPopup(bool bIsPlaySound)
    {
        if (bIsPlaySound) Start(Popup.ClickAtEndOfFrame());
        if (popupPrefab is null) return;
        if (!m_canvas.Exists()) m_canvas = Scene.Find("CanvasUIPopup");

        SceneObject copy = Template.Copy(popupPrefab, m_canvas?.Transform);
        copy.Active = true;
        copy.Find<Popup>()?.AddBackground();
    }

    protected override void OnFirstFrame() => m_canvas ??= Scene.Find("CanvasUIPopup");
}

/// <summary>Hides an object tagged "OK" one second after each time it becomes active.</summary>
public sealed class AutoClose : Component
{
    private Routine? closing;

    protected override void OnFrame()
    {
        if (Object.Tag == "OK" && closing is not { IsRunning: true }) closing = Start(HideSoon());
    }

    private IEnumerator<Wait> HideSoon()
    {
        yield return Wait.Seconds(1);
        Object.Active = false;
    }
}
