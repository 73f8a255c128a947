namespace Korvanta.Desktop.Tests;

/// <summary>What stands still is drawn from pictures kept while the view holds, and those must never show.</summary>
public sealed class WorldPictureTests
{
    [Fact]
    public void AFrameDrawnFromTheKeptIslandLooksAsItDidLitAfreshAlsoAfterTheCameraMoves()
    {
        using DesktopHost host = OffscreenWindow.OpenAt("Level_1");
        byte[] before = Compare(host);
        Transform rig = Camera.Main!.Transform.Parent!;
        rig.Rotation = Rotations.Yaw(12) * rig.Rotation;
        host.Step(1f / 60);
        AssertAlike(before, Compare(host), false);
    }

    [Fact]
    public void TheKeptIslandDrawnWithOnlyTheFacesThatShowLooksAsItDoesWholeInEachHeldView()
    {
        using DesktopHost host = OffscreenWindow.OpenAt("Level_1");
        Sky.Current!.Stars = 0;
        host.Painter.KeepsStill = false;
        Transform rig = Camera.Main!.Transform.Parent!;
        foreach (float turn in new[] { 0f, 35f, -70f })
        {
            rig.Rotation = Rotations.Yaw(turn) * rig.Rotation;
            host.Step(1f / 60);
            host.World.DrawsSeenFacesAlone = true;
            host.Grab();
            byte[] seen = host.Grab();
            (int named, int shows) = host.World.SeenFaceCounts;
            Assert.True(shows > 0 && shows < named, $"turned {turn} degrees, {shows} of {named} still faces were found to show: the held view drew them all");
            host.World.DrawsSeenFacesAlone = false;
            byte[] whole = host.Grab();
            Assert.True(seen.AsSpan().SequenceEqual(whole), $"turned {turn} degrees, the faces found to show leave pixels unlike the whole island's");
        }
    }

    [Fact]
    public void TheWorldLooksTheSameWhateverTheInterfacePaintedBeforeIt()
    {
        // The towers that this level places wear their level badges, sprites of the world.
        using DesktopHost host = OffscreenWindow.OpenAt("Level_10");
        host.World.KeepsStill = false;
        host.Painter.KeepsStill = false;
        byte[] first = host.Grab();
        Assert.Equal(first, host.Grab());
    }

    [Fact]
    public void StarsBrightenOnlyTheUpperSky()
    {
        using DesktopHost host = OffscreenWindow.OpenAt("Level_1");
        host.World.KeepsStill = false;
        host.Painter.KeepsStill = false;
        Sky sky = Sky.Current!;
        sky.Stars = 0;
        byte[] dark = host.Grab();
        sky.Stars = 1;
        byte[] starry = host.Grab();
        int width = host.PixelSize.Width, brighter = 0;
        for (int i = 0; i < dark.Length; i += 4)
        {
            if (starry[i] == dark[i]) continue;
            Assert.True(starry[i] > dark[i] && i / 4 / width > host.PixelSize.Height / 4, $"pixel {i / 4} changed with the stars");
            brighter++;
        }

        Assert.InRange(brighter, 50, dark.Length / 4 / 20);
    }

    // The first frame of a view lights the island afresh, and the next one, the view having held, keeps it; the
    // frame after that is lit afresh again to compare.
    private static byte[] Compare(DesktopHost host)
    {
        host.World.KeepsStill = true;
        host.Grab();
        byte[] kept = host.Grab();
        host.World.KeepsStill = false;
        byte[] afresh = host.Grab();
        AssertAlike(afresh, kept, true);
        return afresh;
    }

    // Only the soft edges of shadows cast by what moves may come out a little different.
    private static void AssertAlike(byte[] afresh, byte[] kept, bool alike)
    {
        int unlike = 0;
        for (int i = 0; i < afresh.Length; i += 4)
        {
            int most = Math.Max(Math.Abs(afresh[i] - kept[i]), Math.Max(Math.Abs(afresh[i + 1] - kept[i + 1]), Math.Abs(afresh[i + 2] - kept[i + 2])));
            if (most > 6) unlike++;
        }

        Assert.Equal(alike, unlike <= afresh.Length / 4 / 500);
    }
}
