namespace Korvanta.Game.Tests;

/// <summary>Opens a written scene of platforms and paths and starts them as a battle does, without the rest of a battle.</summary>
public static class MapScene
{
    /// <summary>A road from A across the pad P to B: the pad is 4 by 3 tiles of 1.5, its long side along the road.</summary>
    public const string Crossing = """
        children:
          A: { position: [-6, 0, 0] }
          P: { layer: 27, scale: [6, 1, 4.5], PlatformTD: {}, BoxCollider: { size: [1, 0, 1] } }
          B: { position: [6, 0, 0] }
          Road: { PathTD: { wpList: [A, P, B] } }
        """;

    /// <summary>Two roads across one pad of 3 by 3 tiles: Across along x and Along along z, meeting on the centre tile.</summary>
    public const string CrossRoads = """
        children:
          A: { position: [-6, 0, 0] }
          B: { position: [6, 0, 0] }
          C: { position: [0, 0, -6] }
          D: { position: [0, 0, 6] }
          P: { layer: 27, scale: [4.5, 1, 4.5], PlatformTD: {}, BoxCollider: { size: [1, 0, 1] } }
          Across: { PathTD: { wpList: [A, P, B] } }
          Along: { PathTD: { wpList: [C, P, D] } }
        """;

    public static void Open(HeadlessHost host, string yaml, float gridSize = 1.5f)
    {
        Scene.Open("Written", host.Run.Content.BuildDraft("Written", YamlText.Parse("written", yaml)));
        BuildManager._gridSize = gridSize;
        foreach (PathTD path in Scene.FindAll<PathTD>()) path.Init();
        foreach (PlatformTD platform in Scene.FindAll<PlatformTD>()) platform.Init();
        host.Frames(1);
    }

    public static T Named<T>(string name)
        where T : class => Scene.Find(name)!.Get<T>();
}
