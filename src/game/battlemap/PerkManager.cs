namespace Korvanta.Game;

/// <summary>
/// The battle's perks: the bonuses that towers, weapons, resources and energy read on every use. Without a
/// manager every bonus is zero.
/// </summary>
public sealed partial class PerkManager : Component
{
    public delegate void PerkPurchasedHandler(Perk perk);

    public delegate void UpdatePerkPointHandler(int point);

    public static PerkManager? instance;

    /// <summary>At every purchase.</summary>
    public static event PerkPurchasedHandler? onPerkPurchasedE;

    /// <summary>The new count after every purchase.</summary>
    public static event UpdatePerkPointHandler? onPerkPointE;

    public bool persistantProgress;
    public List<int> unavailableIDList = [];
    public List<int> purchasedIDList = [];

    public bool init { get; private set; }
    public int perkPoint;
    public int lifeCap;
    public float lifeRegen;
    public int lifeWaveClearedBonus;
    public List<float> rscRegen = [];
    public List<float> rscGain = [];
    public List<float> rscCreepKilledGain = [];
    public List<float> rscWaveClearedGain = [];
    public List<float> rscRscTowerGain = [];
    public float energyRegen;
    public float energyCap;
    public float energyCreepKilledBonus;
    public float energyWaveClearedBonus;
    public PerkTowerModifier emptyTowerModifier = new();
    public PerkTowerModifier globalTowerModifier = new();
    public List<PerkTowerModifier> towerModifierList = [];
    public PerkFPSWeaponModifier emptyFPSWeaponModifier = new();
    public PerkFPSWeaponModifier globalFPSWeaponModifier = new();
    public List<PerkFPSWeaponModifier> FPSWeaponModifierList = [];

    /// <summary>Database towers unlocked by purchases.</summary>
    public List<UnitTower> unlockedTower = [];

    /// <summary>Database abilities unlocked by purchases; the ability manager adds copies of them.</summary>
    public List<Ability> unlockedAbility = [];

    /// <summary>Database weapon templates unlocked by purchases.</summary>
    public List<FPSWeapon> unlockedWeapon = [];

    public static bool IsOn() => instance.Exists();

    /// <summary>The towers unlocked by purchases; a new empty list without a perk manager.</summary>
    public static List<UnitTower> GetUnlockedTower() => instance.Exists() ? instance.unlockedTower : [];

    public static List<Ability> GetUnlockedAbility() => instance.Exists() ? instance.unlockedAbility : [];

    public static List<FPSWeapon> GetUnlockedWeapon() => instance.Exists() ? instance.unlockedWeapon : [];

    public static int GetLifeCapModifier() => instance.Exists() ? instance.lifeCap : 0;

    public static float GetLifeRegenModifier() => instance.Exists() ? instance.lifeRegen : 0;

    public static int GetLifeWaveClearedModifier() => instance.Exists() ? instance.lifeWaveClearedBonus : 0;

    public static List<float> GetRscRegen() => instance.Exists() ? instance.rscRegen : [];

    public static List<float> GetRscGain() => instance.Exists() ? instance.rscGain : [];

    public static List<float> GetRscCreepKilled() => instance.Exists() ? instance.rscCreepKilledGain : [];

    public static List<float> GetRscWaveKilled() => instance.Exists() ? instance.rscWaveClearedGain : [];

    public static List<float> GetRscTowerGain() => instance.Exists() ? instance.rscRscTowerGain : [];

    public static float GetEnergyRegenModifier() => instance.Exists() ? instance.energyRegen : 0;

    public static float GetEnergyCapModifier() => instance.Exists() ? instance.energyCap : 0;

    public static float GetEnergyCreepKilledModifier() => instance.Exists() ? instance.energyCreepKilledBonus : 0;

    public static float GetEnergyWaveClearedModifier() => instance.Exists() ? instance.energyWaveClearedBonus : 0;

    /// <summary>Sets the battle's perks up once; a manager kept from an earlier battle keeps its purchases.</summary>
    public void Init()
    {
        if (init) return;
        init = true;
        if (instance.Exists() && instance != this)
        {
            Object.Destroy();
            return;
        }

        instance = this;
        perkList = [.. PerkDB.Load().Where(perk => !unavailableIDList.Contains(perk.ID)).Select(perk => perk.Clone())];
        (emptyTowerModifier, globalTowerModifier) = (new(), new());
        (emptyFPSWeaponModifier, globalFPSWeaponModifier) = (new(), new());
        (emptyAbilityModifier, globalAbilityModifier) = (new(), new());
        int kinds = ResourceManager.GetResourceCount();
        foreach (List<float> list in new[] { rscRegen, rscGain, rscCreepKilledGain, rscWaveClearedGain, rscRscTowerGain })
        {
            list.Clear();
            list.AddRange(Enumerable.Repeat(0f, kinds));
        }

        foreach (Perk perk in perkList.Where(perk => purchasedIDList.Contains(perk.ID)).ToList())
        {
            if (perk.type is _PerkType.NewTower or _PerkType.NewAbility or _PerkType.NewFPSWeapon) Start(PurchaseNextFrame(perk));
            else PurchasePerk(perk, false);
        }

        if (!persistantProgress) return;
        Transform.SetParent(null);
        Object.KeepAcrossScenes();
    }

    // The first manager answers at once; the battle controller's Init sets it up, perhaps before this runs. A copy
    // of a manager already set up is a stray.
    protected override void OnCreate()
    {
        if (init && instance != this) Object.Destroy();
        else if (!instance.Exists()) instance = this;
    }

    protected override void OnDestroy()
    {
        if (instance == this && !persistantProgress) instance = null;
    }

    // The build manager, the ability manager and the first-person rig are set up by then.
    private static IEnumerator<Wait> PurchaseNextFrame(Perk perk)
    {
        yield return Wait.Frame;
        PurchasePerk(perk, false);
    }
}
