namespace Korvanta.Desktop.Tests;

/// <summary>What the interface shows unchanged is drawn from pictures kept of it, and those must never show.</summary>
public sealed class InterfacePictureTests
{
    [Theory]
    [InlineData("2.HomeScene")]
    [InlineData("3.SeLectLevelScene")]
    [InlineData("Level_10")]
    public void AScreenDrawnFromKeptPicturesLooksAsItDidPaintedAfresh(string scene)
    {
        using DesktopHost host = Held(scene);
        int painted = host.Survey().Count;
        byte[] kept = host.Grab();
        Assert.Equal(painted, host.Survey().Count);
        AssertAlike(Afresh(host), kept, true);
    }

    public static TheoryData<string> Changes => ["words", "colour", "hidden", "moved", "faded", "grown"];

    // Each change is made after the screen has held long enough to be drawn from kept pictures.
    [Theory]
    [MemberData(nameof(Changes))]
    public void AChangeShowsInTheFrameThatItIsMadeIn(string change)
    {
        using DesktopHost host = Held("Level_10");
        byte[] before = host.Grab();
        UIHUD hud = Scene.Find<UIHUD>()!;
        SceneObject stats = hud.txGold!.Object.Transform.Parent!.Parent!.Object;
        switch (change)
        {
            case "words": hud.txGold.Value = "12345"; break;
            case "colour": stats.Find<Image>()!.Colour = new Colour(0.8f, 0.2f, 0.2f); break;
            case "hidden": hud.buttonSpawn.rootObj!.Active = false; break;
            case "moved": stats.Transform.LocalPosition += new Vector3(40, -20, 0); break;
            case "faded": hud.Object.Find<Branch>()!.Opacity = 0.5f; break;
            case "grown": hud.toggleFastForward!.Object.Transform.LocalScale = new Vector3(1.1f, 1.1f, 1); break;
        }

        byte[] changed = host.Grab();
        AssertAlike(before, changed, false);
        AssertAlike(Afresh(host), changed, true);
    }

    // A screen with the world held still as well, so that only the interface can differ from frame to frame.
    private static DesktopHost Held(string scene)
    {
        DesktopHost host = OffscreenWindow.OpenAt(scene);
        host.World.KeepsStill = false;
        host.Grab();
        host.Grab();
        return host;
    }

    private static byte[] Afresh(DesktopHost host)
    {
        host.Painter.KeepsStill = false;
        byte[] afresh = host.Grab();
        host.Painter.KeepsStill = true;
        return afresh;
    }

    // Painted into a picture and then over the world, a pixel may round a level or two apart from one painted over it at once.
    private static void AssertAlike(byte[] afresh, byte[] kept, bool alike)
    {
        int unlike = 0;
        for (int i = 0; i < afresh.Length; i++)
        {
            if (Math.Abs(afresh[i] - kept[i]) > 3) unlike++;
        }

        Assert.Equal(alike, unlike == 0);
    }
}
