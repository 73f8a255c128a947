using System.Reflection;

namespace Korvanta.Desktop.Tests;

/// <summary>Scene after scene, nothing piles up: objects, handlers on static events, and what the GPU holds.</summary>
public sealed class SceneLoadTests
{
    // Every menu and every level, ending on the same scene at load 10 and at load 200.
    private static readonly string[] Tour =
        ["3.SeLectLevelScene", "4.FreeSpin", "5.UpGrade", "Level_1", "3.SeLectLevelScene", "Level_2", "2.HomeScene", "Level_3", "3.SeLectLevelScene", "2.HomeScene"];

    [Fact]
    public void ObjectsAndStaticEventHandlersAfter200ScenesAreWhatTheyWereAfter10()
    {
        using HeadlessHost host = new(KorvantaGame.Definition);
        host.Open(KorvantaGame.Definition.FirstScene);
        host.Until(() => Scene.Name == "2.HomeScene");
        Dictionary<int, (int, int)> counts = Take(() => host.Frames(10), () => (Objects(), StaticHandlers()));
        Assert.Equal(counts[10], counts[200]);
    }

    [Fact]
    public void MeshesAndTexturesOnTheGpuAfter200ScenesAreWhatTheyWereAfter10()
    {
        using DesktopHost host = OffscreenWindow.Open();
        Dictionary<int, (int, int)> counts = Take(() => Frames(host, 10, 2), () =>
        {
            // Meshes that no frame has drawn for a while are let go, so the count is taken once that has happened.
            Frames(host, 1201, 1201);
            return (host.World.Meshes.Count, host.World.Textures.Count);
        });
        Assert.Equal(counts[10], counts[200]);
    }

    /// <summary>Steps frames and draws the last few of them.</summary>
    private static void Frames(DesktopHost host, int frames, int drawn)
    {
        for (int i = 0; i < frames; i++)
        {
            host.Step(1f / 60);
            if (i < frames - drawn) continue;
            host.Draw();
            host.Present();
        }
    }

    /// <summary>Loads the scenes of the tour in turn, 200 of them, and counts after the 10th and the 200th.</summary>
    private static Dictionary<int, (int, int)> Take(Action frames, Func<(int, int)> count)
    {
        Dictionary<int, (int, int)> counts = [];
        for (int load = 1; load <= 200; load++)
        {
            Scene.Load(Tour[(load - 1) % Tour.Length]);

            frames();
            if (load is 10 or 200) counts[load] = count();
        }

        return counts;
    }

    private static int Objects() => Scene.Roots.Sum(root => Below(root));

    private static int Below(Transform transform) => 1 + transform.Children.Sum(Below);

    private static int StaticHandlers() =>
    (
        from assembly in new[] { typeof(Scene).Assembly, typeof(KorvantaGame).Assembly }
        from type in assembly.GetTypes()
        where !type.ContainsGenericParameters
        from field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
        where typeof(Delegate).IsAssignableFrom(field.FieldType)
        select (field.GetValue(null) as Delegate)?.GetInvocationList().Length ?? 0
    ).Sum();
}
