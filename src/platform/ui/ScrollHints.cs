namespace Korvanta.Platform;

/// <summary>
/// Shows that a list goes on past its edges: a control at each end that appears while more lies that way, and steps
/// the list on when pressed.
/// </summary>
public sealed class ScrollHints : Component
{
    public ScrollView? View;
    public SceneObject? Before, After;

    /// <summary>How far a press moves the list.</summary>
    public float StepLength = 280;

    public void StepBack() => View?.Step(-StepLength);

    public void StepOn() => View?.Step(StepLength);

    protected override void OnLateFrame()
    {
        if (View is null) return;
        Before?.Active = View.MoreBefore;
        After?.Active = View.MoreAfter;
    }
}
