/*
 * Walks through the guide that covers the level map on a first visit. Its pace hangs on
 * pNextStepF: while that is null the Next button does nothing, so the tests run frames until it is
 * set and only then click. Showing turns the six page objects into text, which lets one comparison
 * prove both which page is up and that the others are hidden.
 */
namespace Korvanta.Game.Tests;

public sealed class GuideTests
{
    private static GUIManager Guide => GUIManager.Instance!;

    /// <summary>
    /// Lists the numbers of the active pages, counted from 1. Pages 1 and 2 together would give
    /// "1,2", and no page at all gives empty text.
    /// </summary>
    private static string Showing => string.Join(",", new[] { Guide.objStep1, Guide.objStep2, Guide.objStep3, Guide.objStep4, Guide.objStep5, Guide.objStep6 }
        .Select((page, index) => page!.Active ? (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture) : null).OfType<string>());

    [Fact]
    public void NextLeadsThroughEveryStepOnceTheStepAllowsIt()
    {
        using HeadlessHost host = AppStage.Open("3.SeLectLevelScene", guideSeen: false);
        // The guide counts as seen once it opens, not once it is finished.
        Assert.Equal(1, Preferences.GetInt("showed_guide"));
        Assert.Equal("1", Showing);

        // Typing the welcome: Next waits for it, and looks it.
        host.Click("Guide/Next");
        Assert.Equal("1", Showing);
        Assert.False(Guide.objBtnNext!.Get<Button>().Interactable);
        int typed = Guide.arrContainText_Step1.Sum(text => text.Length);
        host.Until(() => Guide.pNextStepF is not null);
        // The welcome takes 0.03 s a character plus about 6 s. For 200 characters the window would
        // be 11.8 to 12.5 s.
        Assert.InRange(Clock.Now, 6 + 0.03f * typed - 0.2f, 6.5f + 0.03f * typed);
        Assert.True(Guide.objBtnNext.Get<Button>().Interactable);

        List<string> seen = [];
        for (int step = 0; step < 10; step++)
        {
            host.Until(() => Guide.pNextStepF is not null);
            host.Click("Guide/Next");
            // Page 2 serves six towers in turn, so the index of the first active tower is added:
            // "2.3" is page 2 with the Laser shown.
            seen.Add(Showing + (Guide.objStep2!.Active ? "." + Enumerable.Range(0, 6).First(k => Guide.Object.Transform.FindChild(new[] { "Gun", "Flak", "Bomb", "Laser", "Slow", "Gold" }[k])!.Object.Active) : ""));
        }

        // Ten clicks give six towers and four more pages. Page 4 comes before page 3, so the
        // object numbers are not the reading order.
        Assert.Equal(["2.0", "2.1", "2.2", "2.3", "2.4", "2.5", "4", "3", "5", "6"], seen);
        Assert.False(Guide.objBtnNext!.Active || Guide.objBtnPrev!.Active || Guide.objBtnSkip!.Active);
        Assert.False(Guide.objBtnOK_Step6!.Active);
        // On the last page OK is the only way out, and it appears once the closing text has been
        // typed in full.
        host.Until(() => Guide.txContain_Step6!.Value == "Good Luck!");
        Assert.True(Guide.objBtnOK_Step6.Active);
        host.Click("OK");
        Assert.False(Guide.Object.Active);
    }

    [Fact]
    public void PreviousOnTheFirstTowerStartsTheWelcomeAgainAndASeenGuideStaysHidden()
    {
        MemoryFolder folder = new();
        using (HeadlessHost host = AppStage.Open("3.SeLectLevelScene", folder, guideSeen: false))
        {
            // Through the whole welcome, which leaves its last text standing, to the first tower and back.
            host.Until(() => Guide.pNextStepF is not null);
            host.Click("Guide/Next");
            Assert.Equal("2", Showing);
            host.Click("Guide/Previous");
            Assert.Equal("1", Showing);
            // Going back takes the permission away again, so Next has to wait for the welcome to
            // be retyped.
            Assert.Null(Guide.pNextStepF);

            // The typewriter starts over on the first text, a character every 0.03 s.
            host.Seconds(0.3f);
            string typed = Guide.txContain_Step1!.Value;
            // 0.3 s at 0.03 s a character makes 10, with two either way for frame timing.
            Assert.InRange(typed.Length, 8, 12);
            Assert.StartsWith(typed, Guide.arrContainText_Step1[0], StringComparison.Ordinal);
            host.Run.NoticeQuit();
        }

        using HeadlessHost again = AppStage.Open("3.SeLectLevelScene", folder, guideSeen: false);
        // AppStage was told not to mark the guide as seen, so only the flag kept in the folder can
        // have hidden it.
        Assert.Null(Scene.Find<GUIManager>());
        Assert.Null(Guide.pNextStepF);
    }
}
