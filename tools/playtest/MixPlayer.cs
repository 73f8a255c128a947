namespace Korvanta.Tools;

/// <summary>
/// Builds a plan of towers round and round: walls of towers across any pad that creeps cross, then the tiles nearest
/// the road; whatever gold is left goes into upgrades, the first tiers first. The first wave, and each round, goes once
/// nothing more can be bought.
/// </summary>
public class MixPlayer(params string[] plan) : PlaytestPlayer
{
    private List<string> mix = [];
    private int next;

    public override void Act()
    {
        if (!Moves()) return;
        Look();
        bool bought = Spend() || Upgrade(Towers.Where(Upgrades).OrderByDescending(tower => tower.GetLevel() == 1 ? 1 : 0));

        // At once on a level where nothing of the plan can be built: waiting there would never end.
        if (!bought && Awaited && (Towers.Count > 0 || !CanBuild(mix, [.. MazeTiles, .. Tiles]))) SendWave();
    }

    /// <summary>Only what the level offers.</summary>
    protected override void Start() => mix = [.. plan.Where(kind => OfferedKind(kind) is not null)];

    /// <summary>What the player makes of the field before its move.</summary>
    protected virtual void Look()
    {
    }

    /// <summary>Whether the player upgrades a standing tower: any, unless it keeps to families of its own.</summary>
    protected virtual bool Upgrades(UnitTower tower) => true;

    /// <summary>Takes a tower into the round, when the level offers it, as the next to build.</summary>
    protected void Join(string kind)
    {
        if (OfferedKind(kind) is null || mix.Contains(kind)) return;
        mix.Add(kind);
        next = mix.Count - 1;
    }

    // A level may offer none of the plan's towers.
    private bool Spend()
    {
        if (mix.Count == 0) return false;
        string kind = mix[next % mix.Count];
        bool built = MazeTiles.Count > 0 && Build(kind, MazeTiles) || Build(kind, Tiles);
        if (built) next++;
        return built;
    }
}
