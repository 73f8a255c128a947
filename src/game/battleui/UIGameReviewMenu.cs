/*
 * Pauses the game while the rating prompt is up and resumes it on closing. The two answers are
 * stored before the panel hides; the close button stores nothing, so an earlier answer stays.
 */
namespace Korvanta.Game;

/// <summary>The rate prompt after some wins; the answer is kept in "RATED".</summary>
public sealed class UIGameReviewMenu : Component
{
    public static UIGameReviewMenu? instance;

    /// <summary>Visible.</summary>
    public static bool isOn = true;

    public SceneObject? thisObj;

    public static void Show()
    {
        GameControl.PauseGame();
        isOn = true;
        if (instance.Exists()) instance.Panel.Active = true;
    }

    public static void Hide()
    {
        GameControl.ResumeGame();
        isOn = false;
        if (instance.Exists()) instance.Panel.Active = false;
    }

    public static void OnClickBtn_No() => Answer("NO");

    public static void OnClickBtn_Never() => Answer("NEVER");

    public static void OnClickBtn_CloseReview() => Hide();

    private SceneObject Panel => thisObj ?? Object;

    private static void Answer(string rated)
    {
        Prefs.Instance.SetString("RATED", rated);
        Hide();
    }

    protected override void OnCreate() => instance = this;

    /// <summary>
    /// The flag starts out true, so this first Hide brings it into line with the panel; it also
    /// calls ResumeGame.
    /// </summary>
    protected override void OnFirstFrame() => Hide();
}
