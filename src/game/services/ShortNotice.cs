namespace Korvanta.Game;

/// <summary>A line of words at the top of the screen that fades away by itself, such as why a button did nothing.</summary>
public sealed class ShortNotice : Component
{
    public const string TemplateName = "Short Notice";

    public Text? message;
    public float seconds = 2.5f;

    public string Message => message?.Value ?? "";

    /// <summary>Shows a notice in place of the one showing, if any.</summary>
    public static ShortNotice Show(string text)
    {
        foreach (ShortNotice shown in Scene.FindAll<ShortNotice>()) shown.Object.Destroy();
        ShortNotice notice = Template.Copy(Template.Load(TemplateName).Get<ShortNotice>());
        if (notice.message is not null) notice.message.Value = text;
        notice.Start(notice.Fading());
        Log.Info($"Notice: {text}");
        return notice;
    }

    private IEnumerator<Wait> Fading()
    {
        foreach (Wait wait in RealTime.Seconds(seconds)) yield return wait;
        Object.Destroy();
    }
}
