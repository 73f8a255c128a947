using System.Globalization;

namespace Korvanta.Game;

/// <summary>What buying a perk does.</summary>
public enum _PerkType
{
    NewTower = 0,
    NewAbility = 1,
    NewFPSWeapon = 2,
    GainLife = 3,
    LifeCap = 4,
    LifeRegen = 5,
    LifeWaveClearedBonus = 6,
    GainRsc = 7,
    RscRegen = 8,
    RscGain = 9,
    RscCreepKilledGain = 10,
    RscWaveClearedGain = 11,
    RscResourceTowerGain = 12,
    Tower = 13,
    TowerSpecific = 14,
    Ability = 15,
    AbilitySpecific = 16,
    FPSWeapon = 17,
    FPSWeaponSpecific = 18,
    EnergyRegen = 19,
    EnergyIncreaseCap = 20,
    EnergyCreepKilledBonus = 21,
    EnergyWaveClearedBonus = 22,
}

/// <summary>An upgrade bought in battle with resources: a database record.</summary>
public sealed class Perk : FortrexItem
{
    public Sprite? iconUnavailable;
    public Sprite? iconPurchased;
    public bool repeatable;
    public bool purchased;
    public _PerkType type = _PerkType.NewTower;
    public List<int> cost = [];
    public int minLevel = 1;
    public int minWave;
    public int minPerkPoint;
    public List<int> prereq = [];
    public List<int> itemIDList = [];
    public int itemID;
    public float value;
    public float valueAlt;
    public List<float> valueRscList = [];
    public UnitStat stats = PerkStats.Zero();
    public AbilityEffect effects = new();
    public float HP;
    public float HPRegen;
    public float HPStagger;
    public float shield;
    public float shieldRegen;
    public float shieldStagger;
    public float buildCost;
    public float upgradeCost;
    public float abCost;
    public float abCooldown;
    public float abAOERadius;
    public string desp = "";

    public List<int> GetCost() => cost;

    /// <summary>"" when it may be bought now, else why not.</summary>
    public string IsAvailable()
    {
        if (purchased) return "Purchased";
        if (GameControl.GetLevelID() < minLevel) return "Unlocked at level " + minLevel.ToString(CultureInfo.InvariantCulture);
        if (Math.Max(SpawnManager.GetCurrentWaveID() + 1, 1) < minWave) return "Unlocked at Wave " + minWave.ToString(CultureInfo.InvariantCulture);
        if (PerkManager.GetPerkPoint() < minPerkPoint) return "Insufficient perk point";
        if (prereq.Count == 0) return "";
        List<Perk> perks = PerkManager.GetPerkList();
        return "Require: " + string.Join(", ", prereq.Select(id => perks.Find(perk => perk.ID == id)).OfType<Perk>().Select(perk => perk.name));
    }

    /// <summary>A copy with its own lists; the bonus records, which nothing changes, are shared.</summary>
    public Perk Clone()
    {
        var copy = (Perk)MemberwiseClone();
        (copy.cost, copy.prereq, copy.itemIDList, copy.valueRscList) = ([.. cost], [.. prereq], [.. itemIDList], [.. valueRscList]);
        return copy;
    }

    /// <summary>Pays for it and marks it bought: "" when done, else why not.</summary>
    public string Purchase(bool useRsc)
    {
        if (purchased) return "Purchased";
        if (useRsc)
        {
            // A price must name every resource, in the database's order; anything else would pay the wrong kinds.
            if (cost.Count != ResourceManager.GetResourceCount()) return "Invalid cost";
            int lacking = ResourceManager.HasSufficientResource(cost);
            if (lacking >= 0)
            {
                Log.Info($"Insufficient resource {lacking} for perk {name}");
                return $"Insufficient {ResourceManager.GetResourceList()[lacking].name}";
            }

            ResourceManager.SpendResource(cost);
        }

        if (!repeatable) purchased = true;
        return "";
    }
}
