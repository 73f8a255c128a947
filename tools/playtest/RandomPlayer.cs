namespace Korvanta.Tools;

/// <summary>
/// Plays by chance but tries: a random offered tower on one of the better tiles, or a random upgrade, whenever it
/// can pay; it sends the waves when the battle waits for it, and now and then one early.
/// </summary>
public sealed class RandomPlayer : PlaytestPlayer
{
    private Random dice = new(1);

    public override void Act()
    {
        if (!Moves()) return;
        bool bought = dice.Next(3) > 0 ? BuildAny() : UpgradeAny();
        if (bought) return;
        bool spent = Towers.Count > 0 || !CanBuild(Choices.Select(kind => kind.unitName), Tiles);
        if (Awaited ? spent : dice.Next(100) == 0) SendWave();
    }

    protected override void Start() => dice = new Random(Seed);

    // Towers that do something where they stand: walls only in a wall.
    private List<UnitTower> Choices => [.. Offered.Where(kind => kind.GetDespStats() != "")];

    private bool BuildAny()
    {
        List<UnitTower> choices = Choices;
        if (choices.Count == 0) return false;
        UnitTower kind = choices[dice.Next(choices.Count)];

        // The better third of the free tiles, in a random order.
        List<Vector3> tiles = TilesFor(kind);
        return Build(kind, tiles.Take(Math.Max(3, tiles.Count / 3)).OrderBy(_ => dice.Next()));
    }

    private bool UpgradeAny()
    {
        List<UnitTower> towers = [.. Towers.Where(CanUpgrade)];
        return towers.Count > 0 && Upgrade([towers[dice.Next(towers.Count)]]);
    }
}
