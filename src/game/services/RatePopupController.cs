namespace Korvanta.Game;

/// <summary>The rating popup: five texts in the player's language; Rate opens the store's review of the game.</summary>
public sealed class RatePopupController : Component
{
    public const string RateCountKey = "RATE_COUNT";

    /// <summary>Runs after any button has closed the popup.</summary>
    public static Action OnOpenLevelPopup = () => { };

    // The cycle of the language test, by file suffix; "" is the English file.
    private static readonly string[] TestCycle =
    [
        "af", "ar", "eu", "be", "bg", "ca", "zh-rcn", "zh-rcn", "zh-rtw", "cs", "da", "nl", "", "et", "fi", "fr", "de", "el", "hu", "is",
        "id", "it", "ja", "ko", "lv", "lt", "no", "pl", "pt", "ro", "ru", "hr", "sk", "sl", "es", "sv", "th", "tr", "uk", "", "vi",
    ];

    public Text? textTitleRateMe, textDesRating, textNo, textDisLike, textBtnRate;
    public int iCountLanguage;

    private bool closing;

    public void OnClickBtn_Rate()
    {
        if (closing) return;
        AdsManager.m_instance?.ShowRateInApp();
        Prefs.Instance.SetInt(RateCountKey, Prefs.Instance.GetInt(RateCountKey, 0) + 1);
        Analytics.Design("CLICK_RATE:ASK_MENU_MAPSCENE:LEVEL_" + (PlayerInfo.Instance?.m_iLevelSelected ?? -1).ToString(System.Globalization.CultureInfo.InvariantCulture));
        Close();
    }

    public void OnClickBtn_No() => Close();

    public void OnClickBtn_Dislike() => Close();

    /// <summary>Shows the texts of one language file, such as "fr" for values-fr/strings.</summary>
    public void ChangeLanguageForTest(string strInput)
    {
        if (!Configure.instance.Exists()) return;
        LanguageHelp.ApplyTexts(strInput.Length == 0 ? "values/strings" : $"values-{strInput}/strings", Configure.instance);
        ShowTexts();
    }

    /// <summary>Steps to the next language of the test cycle; past its end, English.</summary>
    public void NextLanguage() => ChangeLanguageForTest(iCountLanguage < TestCycle.Length ? TestCycle[iCountLanguage++] : "");

    protected override void OnActivate() => ShowTexts();

    private void ShowTexts()
    {
        if (!Configure.instance.Exists()) return;
        Configure texts = Configure.instance;
        if (textTitleRateMe is not null) textTitleRateMe.Value = texts.dialog_rate_title3;
        if (textBtnRate is not null) textBtnRate.Value = texts.dialog_rate_title3;
        if (textDesRating is not null) textDesRating.Value = texts.common_give_5_start_prompt3;
        if (textNo is not null) textNo.Value = texts.dialog_rate_nothanks3;
        if (textDisLike is not null) textDisLike.Value = texts.dialog_rate_dislike3;
    }

    // Its popup closes it: a click, the closing animation and the background's fade, gone after half a second.
    private void Close()
    {
        if (closing) return;
        closing = true;
        Object.FindAbove<Popup>()?.Close();
        OnOpenLevelPopup();
    }
}
