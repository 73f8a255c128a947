namespace Korvanta.Game;

/// <summary>The start-up scene: first-run sound values, reminders, the rating texts, two fades, then the home scene.</summary>
public sealed class LoadingSceneScript : Component
{
    /// <summary>Set when the last step begins.</summary>
    public static bool bIsActived;

    /// <summary>Wins since start-up; the win menu's continue button counts them.</summary>
    public static int iCountWin;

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

    /// <summary>Reads the rating texts in the player's language; whatever is missing keeps its current text.</summary>
    public static void readXmlLanguage()
    {
        if (Configure.instance.Exists()) LanguageHelp.ApplyTexts(LanguageHelp.ConvertToLangugeFileName(LanguageHelp.FromTag(Device.Current.Language)), Configure.instance);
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
