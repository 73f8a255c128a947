namespace Korvanta.Game;

/// <summary>The information panel; hidden until shown, then it fills its parent.</summary>
public sealed class InfoManager : Component
{
    /// <summary>The panel created last.</summary>
    public static InfoManager? Instance;

    public static void Show() => Instance?.Object.Active = true;

    public static void Hide() => Instance?.Object.Active = false;

    public void OnClickBtn_CloseInfor()
    {
        SoundsManager.Click();
        Object.Active = false;
    }

    protected override void OnCreate()
    {
        Instance = this;
        if (Object.Find<Rect>() is { } rect) (rect.Stretch, rect.Size) = (Vector2.One, Vector2.Zero);
        Object.Active = false;
    }
}

/// <summary>Shows the version as "Version 1.2.0 - 12".</summary>
public sealed class VersionShow : Component
{
    public Text? txVersion;

    /// <summary>The label for a version text of the form name-code, blanks kept.</summary>
    public static string Label(string version)
    {
        string[] parts = version.Split('-');
        return parts.Length < 2 ? "Version " + version : $"Version {parts[0]} - {parts[1]}";
    }

    protected override void OnFirstFrame()
    {
        txVersion ??= Object.Find<Text>();
        if (Configure.instance.Exists()) txVersion?.Value = Label(Configure.instance.strAppVersion_AND);
    }
}

/// <summary>The logo: its entrance once, then its standing loop, each time it shows.</summary>
public sealed class ControlLogoSkeleton : Component
{
    public string ShowAction = "show", StandAction = "stand";

    public SkeletonPlayer? skeletalAnimation;

    protected override void OnActivate()
    {
        skeletalAnimation ??= Object.Find<SkeletonPlayer>();
        skeletalAnimation?.Play(ShowAction, loops: false);
        skeletalAnimation?.Queue(StandAction, loops: true);
    }
}
