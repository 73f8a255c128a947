namespace Korvanta.Tools;

/// <summary>
/// Buys, of everything on offer, what brings the most damage a second per gold as the tower panels show it: a tower
/// on the free tile that sees the most road within its range, or an upgrade. It saves up for that; the first wave,
/// and each round, goes once it cannot pay for it.
/// </summary>
public sealed class GreedyPlayer : PlaytestPlayer
{
    public override void Act()
    {
        if (!Moves()) return;
        Offer? best = Offers().MaxBy(offer => offer.Worth);
        bool bought = best is not null && Affords(best.Price) && best.Buy();
        if (!bought && Awaited && (Towers.Count > 0 || best is null || !Affords(best.Price))) SendWave();
    }

    // Every tower that can go up on a free tile, and every upgrade, with its damage a second per gold.
    private IEnumerable<Offer> Offers()
    {
        foreach (UnitTower kind in Offered)
        {
            List<int> price = kind.GetCost(0);
            if (PanelDps(kind) > 0 && price.Sum() > 0 && TileFor(kind) is { } tile) yield return new Offer(PanelDps(kind) / price.Sum(), price, () => Build(kind, [tile]));
        }

        foreach (UnitTower tower in Towers.Where(CanUpgrade))
        {
            List<int> price = tower.GetCost(0);
            if (UpgradeDps(tower) > 0 && price.Sum() > 0) yield return new Offer(UpgradeDps(tower) / price.Sum(), price, () => Upgrade([tower]));
        }
    }

    private sealed record Offer(float Worth, List<int> Price, Func<bool> Buy);
}
