/*
 * Checks when the level map asks for a rating, how the popup behaves, and which language file its
 * texts come from. The map tests set the pacing in Configure and replace GetCurActiveLevel before
 * OpenMap, then move time past the one-second delay and look for RatePopupController in the scene.
 * A store address in the settings is needed for the popup to appear. The language tests follow a
 * tag to a file name, parse a sample, and compare the real files with the English one.
 */
namespace Korvanta.Game.Tests;

public sealed class RatingTests
{
    // The level map as a player reaches it, past the guide.
    private static void OpenMap(HeadlessHost host)
    {
        // Marks the guide as seen, so that it does not stand between the test and the map.
        Preferences.SetInt("showed_guide", 1);
        host.Open("3.SeLectLevelScene");
    }

    /// <summary>
    /// The popup is due at 5 and 10 battles but not at 4 or 0, and from frontier 5 but not 4. At 10
    /// battles, having asked already stops model 1 and leaves model 0 free to ask again.
    /// </summary>
    [Theory]
    [InlineData(5, 5, 1, false, true)]
    [InlineData(10, 5, 1, true, false)]
    [InlineData(10, 5, 0, true, true)]
    [InlineData(4, 5, 1, false, false)]
    [InlineData(0, 5, 1, false, false)]
    [InlineData(5, 4, 1, false, false)]
    public void ThePacingAsksEveryNthBattleFromTheMinimumLevelAndModelOneOnlyOnce(int played, int frontier, int model, bool asked, bool asks)
    {
        using HeadlessHost host = Services.Start();
        Configure settings = Configure.instance!;
        (settings.m_iNumLevelPlayed, settings.iMapScene_Show_Model) = (played, model);
        Assert.Equal(asks, ControlReviewSelectScene.ShouldAsk(settings, frontier, asked));

        // An interval of zero must mean no asking in every row, where a plain remainder would
        // divide by zero.
        settings.iMapScene_ShowRate_TimeNumber = 0;
        Assert.False(ControlReviewSelectScene.ShouldAsk(settings, frontier, asked));
    }

    [Fact]
    public void TheMapOpensThePopupAfterASecondAndRateCountsAndOpensTheStore()
    {
        using HeadlessHost host = Services.Start("""{ "storeHost": "store.example.org" }""");
        Configure.instance!.m_iNumLevelPlayed = 5;
        // The lookup is a replaceable delegate, so the test can claim level 5 without playing up
        // to it.
        ControlReviewSelectScene.GetCurActiveLevel = () => 5;
        OpenMap(host);
        // The steps of 0.9 and 0.2 seconds bracket the delay: nothing before one second, the popup
        // by 1.1.
        host.Seconds(0.9f);
        Assert.Null(Scene.Find<RatePopupController>());
        host.Seconds(0.2f);
        Assert.Equal("Rate me 5 stars", Scene.Find<RatePopupController>()!.textTitleRateMe!.Value);

        host.Click("Card/Rate");
        host.Seconds(1);
        Assert.Equal(1, Preferences.GetInt(RatePopupController.RateCountKey));
        Assert.Equal("https://store.example.org/store/apps/details?id=org.example.korvanta", Assert.Single(host.Device.OpenedAddresses).AbsoluteUri);
        Assert.Null(Scene.Find<RatePopupController>());

        // Model 1 asks once in a run.
        OpenMap(host);
        // 1.5 seconds is well past the delay, so a popup that is still missing was held back and
        // is not merely late.
        host.Seconds(1.5f);
        Assert.Null(Scene.Find<RatePopupController>());
    }

    [Fact]
    public void ThePopupOpensOverADimmedMapAndNoShrinksItAwayWithItsBackground()
    {
        using HeadlessHost host = Services.Start("""{ "storeHost": "store.example.org" }""");
        Configure.instance!.m_iNumLevelPlayed = 5;
        ControlReviewSelectScene.GetCurActiveLevel = () => 5;
        OpenMap(host);
        host.Seconds(1.5f);
        Popup popup = Scene.Find<RatePopupController>()!.Object.Get<Popup>();
        SceneObject background = popup.m_background!;
        // Later children draw over earlier ones, so the background must come first to dim the map
        // and not the popup.
        Assert.Equal(["PopupBackground", "Rate Popup(Clone)"], Scene.Find("CanvasUIPopup")!.Transform.Children.Select(child => child.Object.Name));
        Assert.Equal(1, background.Get<Image>().Opacity);

        host.Click("No");
        host.Seconds(0.25f);
        // A quarter of a second in, the closing animation has reached its end, scaled to 0.86 and
        // fully faded, but the objects still exist and can be read.
        Assert.Equal("Close", popup.Object.Get<StateAnimator>().State);
        Assert.True(background.Get<Image>().Opacity < 0.1f);
        Assert.Equal((0.86f, 0f), (popup.Transform.LocalScale.X, popup.Object.Get<Branch>().Opacity));
        host.Seconds(0.3f);
        // By 0.55 seconds both must be gone. A background left behind, though invisible, could go
        // on catching the map's clicks.
        Assert.False(popup.Exists() || background.Exists());

        // The map takes clicks again, and its own button opens the popup anew.
        host.Click("Top/Rate");
        Assert.NotNull(Scene.Find<RatePopupController>());
    }

    [Fact]
    public void WithoutAStoreTheMapNeverAsksForARating()
    {
        using HeadlessHost host = Services.Start();
        (Configure.instance!.m_iNumLevelPlayed, Configure.instance.iMapScene_Show_Model) = (5, 0);
        // With model 0, five battles and level 5 the pacing says yes, so the missing store is the
        // one thing that holds the popup back.
        ControlReviewSelectScene.GetCurActiveLevel = () => 5;
        OpenMap(host);
        host.Seconds(1.5f);
        Assert.Null(Scene.Find<RatePopupController>());
    }

    [Fact]
    public void OnlyModelOneMarksTheRunAsAsked()
    {
        using HeadlessHost host = Services.Start("""{ "storeHost": "store.example.org" }""");
        (Configure.instance!.m_iNumLevelPlayed, Configure.instance.iMapScene_Show_Model) = (5, 0);
        ControlReviewSelectScene.GetCurActiveLevel = () => 5;
        OpenMap(host);
        host.Seconds(1.5f);
        Assert.NotNull(Scene.Find<RatePopupController>());
        // Model 0 leaves the flag unset. If it set it, a switch to model 1 in the same run would
        // find its one popup already spent.
        Assert.False(Services.Ads.m_bIsShowRateThisSession);

        // Model 1 arriving later still has its one popup of the run.
        Configure.instance.iMapScene_Show_Model = 1;
        OpenMap(host);
        host.Seconds(1.5f);
        Assert.NotNull(Scene.Find<RatePopupController>());
        Assert.True(Services.Ads.m_bIsShowRateThisSession);
    }

    /// <summary>
    /// A bare zh takes the simplified file and nb goes to the one named no. Hebrew, British English
    /// and the unknown tlh fall back to the default file.
    /// </summary>
    [Theory]
    [InlineData("fr", "values-fr/strings")]
    [InlineData("en-GB", "values/strings")]
    [InlineData("he", "values/strings")]
    [InlineData("zh", "values-zh-rcn/strings")]
    [InlineData("zh-CN", "values-zh-rcn/strings")]
    [InlineData("zh-TW", "values-zh-rtw/strings")]
    [InlineData("nb-NO", "values-no/strings")]
    [InlineData("tlh", "values/strings")]
    public void AnySystemLanguageFindsItsFile(string tag, string file) =>
        Assert.Equal(file, LanguageHelp.ConvertToLangugeFileName(LanguageHelp.FromTag(tag)));

    [Fact]
    public void ALanguageFileGivesTheFirstStringOfEachNameUnderItsRoot()
    {
        Dictionary<string, string> texts = LanguageHelp.ParseTexts(
            """
            <resources>
              <string name="dialog_rate_title3">Notez-moi</string>
              <string name="dialog_rate_title3">Second</string>
              <string>No name</string>
              <group><string name="dialog_rate_dislike3">Nested</string></group>
            </resources>
            """,
            "values-fr/strings");
        // One key is left of four strings: the repeat loses to the first, the unnamed one is
        // skipped, and the nested one is not directly under the root.
        Assert.Equal(["dialog_rate_title3"], texts.Keys);
        Assert.Equal("Notez-moi", texts["dialog_rate_title3"]);
    }

    [Fact]
    public void EveryFileOfTheTableHasItsFiveTextsTranslated()
    {
        using HeadlessHost host = Services.Start();
        Dictionary<string, string> english = LanguageHelp.ReadTexts("values/strings");
        // Several languages share a file, so Distinct reads each once. The default file is left
        // out because it is the yardstick and would fail the check for a different title.
        foreach (string file in Enum.GetValues<SystemLanguage>().Select(LanguageHelp.ConvertToLangugeFileName).Distinct().Where(file => file != "values/strings"))
        {
            Dictionary<string, string> texts = LanguageHelp.ReadTexts(file);
            // Keys are sorted first, so a file may list its texts in any order but may not lack
            // one or add one.
            Assert.Equal(english.Keys.Order(), texts.Keys.Order());
            Assert.NotEqual(english["dialog_rate_title3"], texts["dialog_rate_title3"]);
        }

        // Pins the number itself, as the loop would also pass if every file lost the same text.
        Assert.Equal(5, english.Count);
    }
}
