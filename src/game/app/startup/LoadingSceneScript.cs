using System.Xml;

namespace Korvanta.Game;

/// <summary>The start-up scene: first-run sound values, reminders, the rating texts, two fades, then the home scene.</summary>
public sealed class LoadingSceneScript : Component
{
    /// <summary>Set when the last step begins.</summary>
    public static bool bIsActived;

    /// <summary>Wins since start-up; the win menu's continue button counts them.</summary>
    public static int iCountWin;

    /// <summary>The rating texts, in the order they are read.</summary>
    public static readonly string[] RatingKeys =
        ["common_give_5_start_prompt3", "dialog_rate_title3", "dialog_rate_dislike3", "dialog_rate_nothanks3", "dialog_rate_fivestar3"];

    public SceneObject? imgBG;

    /// <summary>A black image over everything, whose opacity makes the fades.</summary>
    public Image? imgFade;

    /// <summary>Stores the first-run volumes, once per installation.</summary>
    public static void SetDefaultSoundMusic()
    {
        if (Preferences.GetString("FirstTimeSetSound").Length > 0) return;
        Preferences.SetString("FirstTimeSetSound", "not_first_time");
        Preferences.SetFloat("SoundFXValue", 0.05f);
        Preferences.SetFloat("MusicValue", 0.2f);
        Preferences.SetFloat("SoundValue", 0.7f);
    }

    /// <summary>Schedules the reminders, once per installation.</summary>
    public static void SetNotificationOffline()
    {
        if (Preferences.GetString("FirstTimeOpenApp").Length > 0) return;
        Preferences.SetString("FirstTimeOpenApp", "not_first_time");
        Reminders.ScheduleAll();
    }

    /// <summary>Reads the rating texts in the player's language; whatever is missing keeps its English text.</summary>
    public static void readXmlLanguage()
    {
        if (!Configure.instance.Exists()) return;
        string? text = ContentLibrary.Current.FindText("rategame/languages/" + LanguageFile(Device.Current.Language));
        if (text is null) return;
        XmlDocument document = new();
        try
        {
            document.LoadXml(text);
        }
        catch (XmlException failure)
        {
            Log.Warning($"The rating texts do not read: {failure.Message}");
            return;
        }

        foreach (string key in RatingKeys)
        {
            if (document.DocumentElement?.SelectSingleNode($"string[@name='{key}']") is { } node) Configure.instance.SetRatingText(key, node.InnerText);
        }
    }

    public IEnumerator<Wait> IEFadeIn() => Fade(1, -1);

    public IEnumerator<Wait> IEFadeOut() => Fade(0, 1);

    public IEnumerator<Wait> IELoading()
    {
        for (int i = 0; i < 120; i++) yield return Wait.EndOfFrame;
        Start(IEFadeOut());
        yield return Wait.Seconds(1);
        Scene.Load("2.HomeScene");
    }

    protected override void OnFirstFrame() => Start(Sequence());

    // Until the language table of the rating popup is in, a language with no file of its own reads the default file.
    private static string LanguageFile(string language)
    {
        string tag = language.Split('-')[0].ToLowerInvariant();
        return ContentLibrary.Current.FindText($"rategame/languages/values-{tag}/strings") is null ? "values/strings" : $"values-{tag}/strings";
    }

    private IEnumerator<Wait> Sequence()
    {
        SetDefaultSoundMusic();
        Start(IEFadeIn());
        SetNotificationOffline();
        yield return Wait.Seconds(2);
        readXmlLanguage();
        Start(IEFadeOut());
        yield return Wait.Seconds(2);
        imgBG?.Active = true;
        Start(IEFadeIn());
        yield return Wait.Seconds(2);
        Start(IELoading());
        bIsActived = true;
        iCountWin = 0;
    }

    private IEnumerator<Wait> Fade(float from, float direction)
    {
        if (imgFade is null) yield break;
        float opacity = from;
        imgFade.Opacity = opacity;
        while (direction < 0 ? opacity > 0 : opacity < 1)
        {
            yield return Wait.Frame;
            opacity += direction * Clock.Delta;
            imgFade.Opacity = opacity;
        }
    }
}
