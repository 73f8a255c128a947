namespace Korvanta.Tools;

/// <summary>
/// One plan for every level: walls of towers across any pad that creeps cross, then a mix of families on the tiles
/// nearest the road, and whatever gold is left goes into upgrades, the towers nearest the road first.
/// </summary>
public sealed class SensiblePlayer : PlaytestPlayer
{
    // What to build next, round and round; flak only where flyers come.
    private string[] mix = [];
    private int next;

    protected override void Start()
    {
        bool flyers = Level.Creeps.Contains("flyer");
        string[] plan = ["Gun Tower 1", "Bomb Tower 1", "Gun Tower 1", "Laser Tower 1", "Slow Tower 1", .. flyers ? (string[])["Flak Tower 1"] : []];

        // Only what the level offers.
        mix = [.. plan.Where(kind => BuildManager.instance!.towerList.Exists(tower => tower.unitName == kind))];
    }

    public override void Act()
    {
        if (Clock.FrameCount % 15 != 0) return;
        bool bought = Spend() || Upgrade(Towers.OrderByDescending(tower => tower.GetLevel() == 1 ? 1 : 0));

        // The first wave goes once the starting gold is spent, or at once on a level where nothing of the plan can be
        // built: waiting there would never end.
        if (CanStartWave() && !bought && (Towers.Count > 0 || !CanBuild(mix, [.. MazeTiles, .. Tiles]))) Hands.SendWave();
    }

    // A level may offer none of the plan's families.
    private bool Spend()
    {
        if (mix.Length == 0) return false;
        string kind = mix[next % mix.Length];
        bool built = MazeTiles.Count > 0 && Build(kind, MazeTiles) || Build(kind, Tiles);
        if (built) next++;
        return built;
    }
}
