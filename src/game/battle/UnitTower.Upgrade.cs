namespace Korvanta.Game;

public sealed partial class UnitTower
{
    private bool HasNextStat => currentActiveStat < stats.Count - 1;

    // A tower that upgrades into itself would be sold the same tier again and again, and never be at its top.
    protected override IEnumerable<string> FindKindFaults()
    {
        if (nextLevelTowerList.Exists(next => next == this || next?.unitName == unitName)) yield return $"{unitName} lists an upgrade into itself";
    }

    /// <summary>One upgrade step on path <paramref name="ID"/>: "" when done, else the message to show.</summary>
    public string Upgrade(int ID)
    {
        if (HasNextStat) return UpgradeToNextStat();
        return nextLevelTowerList.Count == 0 ? "Tower is at maximum level!" : UpgradeToNextTower(ID);
    }

    public string UpgradeToNextStat()
    {
        List<int> price = GetCost(0);
        if (ResourceManager.HasSufficientResource(price) != -1) return "Insufficient Resource";
        level++;
        currentActiveStat++;

        // The same tower at its next level shows it too, as a successor tower does from its first frame.
        SetSpriteQH();
        ResourceManager.SpendResource(price);
        AddValue(stats[currentActiveStat].cost);
        Build();
        onUpgradedE?.Invoke(this);
        return "";
    }

    /// <summary>Replaces this tower by the next-level template of a path, which keeps its id, tile and value.</summary>
    public string UpgradeToNextTower(int ID)
    {
        int k = Math.Clamp(ID, 0, nextLevelTowerList.Count - 1);
        List<int> price = GetCost(ID);
        if (price.Count == 0 || ResourceManager.HasSufficientResource(price) != -1 || nextLevelTowerList[k] is not { } next) return "Insufficient Resource";
        ResourceManager.SpendResource(price);
        UnitTower tower = Template.Copy(next, thisT.Position, thisT.Rotation);
        tower.InitTower(instanceID);
        (tower.occupiedPlatform, tower.occupiedNode) = (occupiedPlatform, occupiedNode);
        tower.AddValue(value);
        tower.level = level + 1;
        tower.Build();
        CounterCoin.Instance?.UpgradeNextTower(tower);
        GameControl.SelectTower(tower, true);
        onUpgradedE?.Invoke(tower);

        // Its successor hands out its own buff; this one's goes with it.
        if (supportRoutineRunning) UnbuffAll();
        Object.Destroy();
        return "";
    }

    /// <summary>How many upgrade options it offers: 0, 1, or 2 for two paths.</summary>
    public int ReadyToBeUpgrade()
    {
        if (HasNextStat) return 1;
        if (nextLevelTowerList.Count == 0) return 0;
        if (nextLevelTowerList.Count > 1 && nextLevelTowerList[1] is not null) return 2;
        return nextLevelTowerList[0] is not null ? 1 : 0;
    }

    /// <summary>The price of the next step, or of building a preview, with the perk discount, halves to even.</summary>
    public List<int> GetCost(int ID)
    {
        List<int> cost;
        float multiplier;
        if (isSampleTower)
        {
            (cost, multiplier) = (stats[currentActiveStat].cost, GetBuildCostMultiplier());
        }
        else
        {
            multiplier = GetUpgradeCostMultiplier();
            if (HasNextStat) cost = stats[currentActiveStat + 1].cost;
            else if (ID >= 0 && ID < nextLevelTowerList.Count && nextLevelTowerList[ID] is { } next) cost = next.stats[0].cost;
            else cost = [];
        }

        return [.. cost.Select(entry => (int)MathF.Round(multiplier * entry, MidpointRounding.ToEven))];
    }

    /// <summary>What selling it gives back.</summary>
    public List<int> GetValue() => [.. value.Select(entry => (int)(GameControl.GetSellTowerRefundRatio() * entry))];

    public void AddValue(List<int> list)
    {
        for (int i = 0; i < value.Count && i < list.Count; i++) value[i] += list[i];
    }

    public float GetBuildCostMultiplier() => 1 - PerkManager.GetTowerBuildCost(prefabID);

    public float GetUpgradeCostMultiplier() => 1 - PerkManager.GetTowerUpgradeCost(prefabID);
}
