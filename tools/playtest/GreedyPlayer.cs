namespace Korvanta.Tools;

/// <summary>
/// Buys, of everything on offer, what is worth the most now: a tower on the free tile, of the pads and the fields that
/// creeps cross, that sees the most road within its range (across a field, the route that its marks show now), or an
/// upgrade. An offer's worth is the damage a second per
/// gold that its panel shows (for an upgrade, the damage a second it adds), times one plus the share of the creeps on
/// the field that the tower's own words promise to beat: its words beat an armour class when they share a word with the
/// class's name or text ("flyers" holds the flyers). It sizes up the field as it is, the creeps walking now, and while
/// none walks, as it last held creeps; before any creep walks, the worth is the panel's figure alone. It saves up for
/// the best offer; the first wave, and each round, goes once it cannot pay for it.
/// </summary>
public sealed class GreedyPlayer : PlaytestPlayer
{
    // The armour classes of the creeps on the field, as it last held any.
    private List<int> field = [];

    public override void Act()
    {
        if (!Moves()) return;
        List<int> walking = [.. Walkers.Select(creep => creep.armorType)];
        if (walking.Count > 0) field = walking;
        Offer? best = Offers().MaxBy(offer => offer.Worth);
        bool bought = best is not null && Affords(best.Price) && best.Buy();
        if (!bought && Awaited && (Towers.Count > 0 || best is null || !Affords(best.Price))) SendWave();
    }

    // Every tower that can go up on a free tile, and every upgrade, with its worth.
    private IEnumerable<Offer> Offers()
    {
        foreach (UnitTower kind in Offered)
        {
            List<int> price = kind.GetCost(0);
            if (PanelDps(kind) > 0 && price.Sum() > 0 && TileFor(kind) is { } tile) yield return new Offer(Worth(kind, PanelDps(kind), price), price, () => Build(kind, [tile]));
        }

        foreach (UnitTower tower in Towers.Where(CanUpgrade))
        {
            List<int> price = tower.GetCost(0);
            if (UpgradeDps(tower) > 0 && price.Sum() > 0) yield return new Offer(Worth(tower, UpgradeDps(tower), price), price, () => Upgrade([tower]));
        }
    }

    private float Worth(UnitTower tower, float dps, List<int> price)
    {
        HashSet<int> beaten = Beats(tower.desp, DamageTable.GetAllArmorType());
        float share = field.Count == 0 ? 0 : (float)field.Count(beaten.Contains) / field.Count;
        return dps / price.Sum() * (1 + share);
    }

    private sealed record Offer(float Worth, List<int> Price, Func<bool> Buy);
}
