namespace Korvanta.Game.Tests;

/// <summary>
/// A battle reduced to its build grid, seen from straight above: the road from A across the walkable pad P to B, a
/// plain pad S beside it that leaves out bomb towers, and the towers of the database.
/// </summary>
public static class BuildField
{
    public const int Gun = 0, Bomb = 8, GoldMine = 20, Mine = 26;

    public static HeadlessHost Open(int gold = 100, string extra = "", string manager = "")
    {
        HeadlessHost host = new(KorvantaGame.Definition);
        try
        {
            host.OpenWritten($$"""
                children:
                  Eye: { tag: MainCamera, position: [0, 40, -4], rotation: [90, 0, 0], Camera: {} }
                  A: { position: [-6, 0, 0] }
                  P: { layer: 27, scale: [6, 1, 4.5], PlatformTD: {}, BoxCollider: { size: [1, 0, 1] } }
                  B: { position: [6, 0, 0] }
                  Road: { PathTD: { wpList: [A, P, B], createPathLine: false } }
                  S: { layer: 27, position: [0, 0, -8], scale: [4.4, 1, 3], PlatformTD: { availableTowerIDList: [{{Bomb}}] }, BoxCollider: { size: [1, 0, 1] }, MeshView: { mesh: quad } }
                  Build: { BuildManager: { buildPlatforms: [P, S], indicatorBuildPoint: Tile Marker, indicatorCursor: Tile Cursor{{manager}} } }
                  Battle:
                    ResourceManager: { rscList: [{ ID: 0, value: {{gold}} }] }
                    SpawnManager: { autoStart: false }
                    GameControl: {}
                {{extra}}
                """);
            return host;
        }
        catch
        {
            host.Dispose();
            throw;
        }
    }

    public static Vector2 Screen(float x, float z) => HeadlessHost.PointOf(new Vector3(x, 0, z));

    public static UnitTower Template(int prefabID) => BuildManager.GetTower(prefabID)!;

    public static PlatformTD Pad(string name) => Scene.Find(name)!.Get<PlatformTD>();

    public static int Gold => ResourceManager.GetResourceList()[0].value;
}
