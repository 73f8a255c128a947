/*
 * Pauses the game while the prompt is up and resumes it on every way out, since each button ends
 * in Hide. The three answers pass through Answer, which stores their word first; closing stores
 * nothing, so "RATED" keeps its earlier value. The static methods reach the panel through
 * instance, set in OnCreate.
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
        BattleMenus.Set(instance, instance?.thisObj, true);
    }

    public static void Hide()
    {
        GameControl.ResumeGame();
        isOn = false;
        BattleMenus.Set(instance, instance?.thisObj, false);
    }

    /// <summary>Opens this application's page in the store whose address the settings give.</summary>
    public static void OnClickBtn_Yes()
    {
        Answer("YES");
        StorePage.Open(Device.Current.PackageId);
    }

    public static void OnClickBtn_No() => Answer("NO");

    public static void OnClickBtn_Never() => Answer("NEVER");

    public static void OnClickBtn_CloseReview()
    {
        BattleMenus.Click();
        Hide();
    }

    private static void Answer(string rated)
    {
        BattleMenus.Click();
        Prefs.Instance.SetString("RATED", rated);
        Hide();
    }

    protected override void OnCreate()
    {
        instance = this;
        thisObj = BattleMenus.Root(this);
    }

    /// <summary>
    /// Brings isOn, which starts true, in line with the hidden panel; going through Hide, it also
    /// calls ResumeGame.
    /// </summary>
    protected override void OnFirstFrame() => Hide();
}
