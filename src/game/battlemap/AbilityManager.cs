namespace Korvanta.Game;

/// <summary>
/// The battle's abilities: the energy pool that pays for them, which fills over time and from kills, and the
/// arming, targeting and casting of each.
/// </summary>
public sealed partial class AbilityManager : Component
{
    public delegate void AddNewAbilityHandler(Ability ability);

    public delegate void ABActivatedHandler(Ability ability);

    public delegate void ABTargetSelectModeHandler(bool flag);

    public static AbilityManager? instance;

    /// <summary>A perk added an ability; the argument is the one handed in, not the battle's copy.</summary>
    public static event AddNewAbilityHandler? onAddNewAbilityE;

    /// <summary>After every cast.</summary>
    public static event ABActivatedHandler? onAbilityActivatedE;

    /// <summary>True when an ability is armed for targeting, false when it is cleared.</summary>
    public static event ABTargetSelectModeHandler? onTargetSelectModeE;

    /// <summary>Database IDs left out of this battle.</summary>
    public List<int> unavailableIDList = [];

    /// <summary>The battle's copies; an ability's ID is its index here, so the ability bar's buttons follow it.</summary>
    public List<Ability> abilityList = [];

    /// <summary>The target marker of abilities without their own; the manager keeps a hidden copy.</summary>
    public Transform? defaultIndicator;
    public bool startWithFullEnergy;

    /// <summary>No regeneration before the first wave is sent.</summary>
    public bool onlyChargeOnSpawn;

    /// <summary>Energy per second.</summary>
    public float energyRate = 2;
    public float fullEnergy = 100;
    public float energy;

    public bool inTargetSelectMode { get; private set; }

    /// <summary>The last frame's finger was on a valid target.</summary>
    public bool validTarget { get; private set; }

    /// <summary>Index of the armed ability, -1 for none.</summary>
    public int selectedAbilityID { get; private set; } = -1;

    public Transform? currentIndicator { get; private set; }

    public static bool IsOn() => instance.Exists();

    public static List<Ability> GetAbilityList() => instance.Exists() ? instance.abilityList : [];

    public static bool InTargetSelectMode() => instance.Exists() && instance.inTargetSelectMode;

    public static float GetEnergy() => instance.Exists() ? instance.energy : 0;

    public static float GetEnergyFull() => instance.Exists() ? instance.fullEnergy + PerkManager.GetEnergyCapModifier() : 0;

    public static float GetEnergyRate() => instance.Exists() ? instance.energyRate + PerkManager.GetEnergyRegenModifier() : 0;

    public static float GetAbilityCurrentCD(int ID) => instance.Exists() && ID >= 0 && ID < instance.abilityList.Count ? instance.abilityList[ID].currentCD : 0;

    /// <summary>Never fills the pool past its cap; without a manager nothing happens.</summary>
    public static void GainEnergy(int value)
    {
        if (instance.Exists()) instance.energy = MathF.Min(instance.energy + value, GetEnergyFull());
    }

    /// <summary>
    /// Adds a perk's ability, once: a second unlock of the same database ability adds nothing. The copy takes the next
    /// index as its ID, so its button is its own whatever the database numbers it.
    /// </summary>
    public static void AddNewAbility(Ability ab)
    {
        if (!instance.Exists() || instance.abilityList.Any(known => known.Source == ab.Source)) return;
        instance.Append(ab);
        onAddNewAbilityE?.Invoke(ab);
    }

    // Perk unlocks are copied like the database's own, so that a kept perk manager's records stay untouched.
    protected override void OnCreate()
    {
        instance = this;
        if (startWithFullEnergy) energy = fullEnergy;
        foreach (Ability ability in AbilityDB.Load().Where(ability => !unavailableIDList.Contains(ability.ID))) Append(ability);
        foreach (Ability ability in PerkManager.GetUnlockedAbility().Where(ab => !abilityList.Any(known => known.Source == ab.Source))) Append(ability);
        defaultIndicator = HiddenCopy(defaultIndicator);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void OnPhysicsStep()
    {
        if (onlyChargeOnSpawn && !GameControl.IsGameStarted()) return;
        if (energy < GetEnergyFull()) energy = MathF.Min(energy + Clock.Step * GetEnergyRate(), GetEnergyFull());
    }

    // An ability's own marker is a template of the database; the battle copy shows a hidden copy of it instead.
    private void Append(Ability ability)
    {
        Ability copy = ability.Clone();
        copy.ID = abilityList.Count;
        copy.indicator = HiddenCopy(copy.indicator);
        abilityList.Add(copy);
    }

    private Transform? HiddenCopy(Transform? marker) => marker is null ? null : Template.CopyInactive(marker.Object, Transform).Transform;
}
