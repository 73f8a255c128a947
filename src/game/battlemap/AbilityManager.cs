namespace Korvanta.Game;

/// <summary>The battle's energy pool, which fills over time and from kills, and the ability targeting state.</summary>
public sealed class AbilityManager : Component
{
    public delegate void ABActivatedHandler(Ability ability);

    public delegate void ABTargetSelectModeHandler(bool flag);

    public static AbilityManager? instance;

    /// <summary>After every cast.</summary>
    public static event ABActivatedHandler? onAbilityActivatedE;

    /// <summary>True when an ability is armed for targeting, false when it is cleared.</summary>
    public static event ABTargetSelectModeHandler? onTargetSelectModeE;

    public bool startWithFullEnergy;
    public bool onlyChargeOnSpawn;
    public float energyRate = 2;
    public float fullEnergy = 100;
    public float energy;
    public List<Ability> abilityList = [];

    public Ability? selectedAbility { get; private set; }

    public bool inTargetSelectMode { get; private set; }

    public static bool InTargetSelectMode() => instance.Exists() && instance.inTargetSelectMode;

    public static float GetEnergy() => instance.Exists() ? instance.energy : 0;

    public static float GetEnergyFull() => instance.Exists() ? instance.fullEnergy + PerkManager.GetEnergyCapModifier() : 0;

    public static float GetEnergyRate() => instance.Exists() ? instance.energyRate + PerkManager.GetEnergyRegenModifier() : 0;

    /// <summary>Never fills the pool past its cap; without a manager nothing happens.</summary>
    public static void GainEnergy(int value)
    {
        if (instance.Exists()) instance.energy = MathF.Min(instance.energy + value, GetEnergyFull());
    }

    /// <summary>Arms a targeted ability, or casts an untargeted one at once; "" on success.</summary>
    public static string SelectAbility(int ID)
    {
        if (!instance.Exists() || ID < 0 || ID >= instance.abilityList.Count) return "Invalid ability";
        Ability ability = instance.abilityList[ID];
        string failure = instance.IsAvailable(ability);
        if (failure != "") return failure;
        if (!ability.requireTargetSelection) return instance.Cast(ability);
        instance.selectedAbility = ability;
        instance.inTargetSelectMode = true;
        onTargetSelectModeE?.Invoke(true);
        return "";
    }

    public static void ClearSelect()
    {
        if (!instance.Exists() || !instance.inTargetSelectMode) return;
        (instance.selectedAbility, instance.inTargetSelectMode) = (null, false);
        onTargetSelectModeE?.Invoke(false);
    }

    /// <summary>Casts the armed ability.</summary>
    public static string CastSelected()
    {
        if (!instance.Exists() || instance.selectedAbility is not { } ability) return "";
        ClearSelect();
        return instance.Cast(ability);
    }

    protected override void OnCreate()
    {
        instance = this;
        if (startWithFullEnergy) energy = fullEnergy;
    }

    private string IsAvailable(Ability ability)
    {
        if (ability.cost * (1 - PerkManager.GetAbilityCost(ability.ID)) > energy) return "Insufficient Energy";
        if (ability.currentCD > 0) return "Ability is on cooldown";
        return ability.maxUseCount > 0 && ability.usedCount >= ability.maxUseCount ? "Usage limit exceed" : "";
    }

    private string Cast(Ability ability)
    {
        energy -= ability.cost * (1 - PerkManager.GetAbilityCost(ability.ID));
        ability.usedCount++;
        Start(Cooldown(ability));
        onAbilityActivatedE?.Invoke(ability);
        return "";
    }

    private IEnumerator<Wait> Cooldown(Ability ability)
    {
        ability.currentCD = ability.cooldown * (1 - PerkManager.GetAbilityCooldown(ability.ID));
        while (ability.currentCD > 0)
        {
            ability.currentCD -= Clock.Delta;
            yield return Wait.Frame;
        }
    }

    protected override void OnPhysicsStep()
    {
        if (onlyChargeOnSpawn && !GameControl.IsGameStarted()) return;
        if (energy < GetEnergyFull()) energy = MathF.Min(energy + Clock.Step * GetEnergyRate(), GetEnergyFull());
    }
}
