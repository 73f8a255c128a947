namespace Korvanta.Game;

public sealed partial class UIHUD
{
    // The speed that the toggle last set, and whether the game itself is turning it off.
    private bool fastForward, turningOffByCode;

    /// <summary>Bound to every change of the fast-forward toggle, so that its picture and the time scale always agree.</summary>
    public void ToggleFF()
    {
        bool on = toggleFastForward?.IsOn ?? false;

        // A tap in first-person mode changes nothing, so the switch springs back; a pause or a revive offer still turns it off.
        if (FPSControl.IsOn() && !turningOffByCode)
        {
            toggleFastForward?.IsOn = fastForward;
            return;
        }

        fastForward = on;
        SoundsManager.Instance?.PlaySound_Click();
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
        if (toggleFastForward is not { IsOn: true }) return;
        turningOffByCode = true;
        toggleFastForward.IsOn = false;
        turningOffByCode = false;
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
