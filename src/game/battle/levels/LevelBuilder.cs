namespace Korvanta.Game;

/// <summary>
/// Builds a battle scene from a level file: the island with its roads, pads and scenery, the paths that creeps walk,
/// the platforms that towers stand on, and the battle's managers with the level's waves.
/// </summary>
public sealed partial class LevelBuilder(LevelFile level, ContentLibrary content)
{
    /// <summary>The tile size, which is also the build grid's.</summary>
    public const float TileSize = 1.5f;

    private readonly LevelGrid grid = new(level, TileSize);
    private readonly SceneObject scene = SceneObject.Draft($"Level_{level.Number}");
    private readonly List<PathTD> paths = [];
    private readonly List<PlatformTD> platforms = [];

    // The paths of gates 'E' and 'F', which only flyers may take.
    private readonly List<PathTD> airLanes = [];

    // A walkable pad by any one of its tiles.
    private readonly Dictionary<(int Column, int Row), PlatformTD> crossings = [];

    public SceneObject Build()
    {
        AddPads();
        AddRoads();
        AddBattle();
        AddIsland();
        AddView();
        AddPowers();
        return scene;
    }

    private SceneObject Child(string name, Vector3 position)
    {
        SceneObject child = new(name, scene.Transform);
        child.Transform.LocalPosition = position;
        return child;
    }
}
