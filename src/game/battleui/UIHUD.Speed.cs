namespace Korvanta.Game;

public sealed partial class UIHUD
{
    /// <summary>Bound to every change of the fast-forward toggle, so that its picture and the time scale always agree.</summary>
    public void ToggleFF()
    {
        if (FPSControl.IsOn()) return;
        SoundsManager.Instance?.PlaySound_Click();
        bool on = toggleFastForward?.IsOn ?? false;
        Clock.Scale = on ? UI.GetFFTime() : 1;
        if (arrSpriteBtnSpeed.Count > (on ? 0 : 1) && SpeedImage is { } image) image.Sprite = arrSpriteBtnSpeed[on ? 0 : 1];
    }

    public void OnPauseButton()
    {
        if (FPSControl.IsOn()) return;
        SoundsManager.Instance?.PlaySound_Click();
        switch (GameControl.GetGameState())
        {
            case GameControl._GameState.Pause:
                GameControl.ResumeGame();
                UIPauseMenu.Hide();
                break;
            case GameControl._GameState.Play:
                GameControl.PauseGame();
                UIPauseMenu.Show();
                break;
        }
    }

    /// <summary>Turns fast-forward off; pausing calls it before it stops time.</summary>
    public void ChangeStatusFastButtonToSlow()
    {
        if (toggleFastForward is { IsOn: true }) toggleFastForward.IsOn = false;
    }

    /// <summary>Back to normal speed, when a display exists.</summary>
    public static void NormalTime()
    {
        if (instance.Exists()) instance.ChangeStatusFastButtonToSlow();
    }

    // The toggle's picture is its icon, when it has one.
    private Image? SpeedImage => toggleFastForward is null ? null
        : toggleFastForward.Transform.FindChild("Image")?.Object.Find<Image>() ?? toggleFastForward.Object.Find<Image>();
}
