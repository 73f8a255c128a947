namespace Korvanta.Game;

/// <summary>
/// The first-play guide: a welcome, a page for each tower family, the gestures, and a farewell. It runs once per
/// installation; Next and Previous go where each step sets them.
/// </summary>
public sealed partial class GUIManager : Component
{
    private const string ShownKey = "showed_guide";

    /// <summary>A step of the guide.</summary>
    public delegate void functionPointer();

    /// <summary>The guide that runs.</summary>
    public static GUIManager? Instance;

    public functionPointer? pNextStepF, pPrevStepF;

    public SceneObject? objBtnNext, objBtnPrev, objBtnSkip;
    public SceneObject? objStep1, objStep2, objStep3, objStep4, objStep5, objStep6;
    public Text? txContain_Step1, txContain_Step6;
    public SceneObject? objBtnOK_Step6;
    public SceneObject? objTowerInfo0, objTowerInfo1, objTowerInfo2, objTowerInfo3, objTowerInfo4, objTowerInfo5;
    public SceneObject? Imgtext1, objTouch1, Imgtext2, objTouch2, Imgtext3, objTouch3;

    public List<string> arrContainText_Step1 = ["Hello,\nWelcome to Korvanta Game", "This tuarial will guide you play this game!", "Are you ready? Let's start."];
    public List<string> arrContainText_Step6 = ["Congratulation you complete guide", "Now, let's join game and have fun!", "Good Luck!"];

    private Routine? stepRoutine;

    private SceneObject?[] Pages => [objStep1, objStep2, objStep3, objStep4, objStep5, objStep6];

    private SceneObject?[] TowerPages => [objTowerInfo0, objTowerInfo1, objTowerInfo2, objTowerInfo3, objTowerInfo4, objTowerInfo5];

    public void OnClick_PlayNextStep() => Follow(pNextStepF);

    public void OnClick_PlayPrevStep() => Follow(pPrevStepF);

    public void OnClickBtn_Skip()
    {
        SoundsManager.Click();
        Object.Active = false;
    }

    protected override void OnCreate() => Instance = this;

    protected override void OnFirstFrame()
    {
        if (Preferences.GetInt(ShownKey) != 0)
        {
            Object.Active = false;
            return;
        }

        Preferences.SetInt(ShownKey, 1);
        ShowStep_1();
    }

    private void Follow(functionPointer? step)
    {
        if (step is null) return;
        SoundsManager.Click();
        step();
    }

    /// <summary>Shows one page only, clears the links, and runs the step's timed part, if any.</summary>
    private void Show(int page, IEnumerator<Wait>? timed = null)
    {
        stepRoutine?.Stop();
        for (int i = 0; i < Pages.Length; i++) Pages[i]?.Active = i + 1 == page;
        Link(null, null);
        if (timed is not null) stepRoutine = Start(timed);
    }

    // While a step is still telling its part, Next and Previous lead nowhere yet; they say so by looking disabled, so
    // that a press then is not a click lost without a sign.
    private void Link(functionPointer? next, functionPointer? previous)
    {
        (pNextStepF, pPrevStepF) = (next, previous);
        objBtnNext?.Find<Control>()?.Interactable = next is not null;
        objBtnPrev?.Find<Control>()?.Interactable = previous is not null;
    }

    private IEnumerator<Wait> LinkAfter(float seconds, functionPointer next, functionPointer previous)
    {
        yield return Wait.Seconds(seconds);
        Link(next, previous);
    }
}
