/*
 * Takes an ability from the press of its button to the cast. SelectAbility either casts at once or
 * calls Arm, after which OnFrame moves the marker with the finger and keeps validTarget up to
 * date. When no touch is left, OnFrame casts through ActivateAbility or shows a message, and
 * Disarm resets the state either way. A selectedAbilityID of -1 means nothing is armed.
 */
namespace Korvanta.Game;

public sealed partial class AbilityManager
{
    /// <summary>Casts an untargeted ability at once, or arms a targeted one for the finger that pressed it; "" on success.</summary>
    public static string SelectAbility(int ID)
    {
        // The ID is an index into the battle's list, not a database ID.
        if (!instance.Exists() || ID < 0 || ID >= instance.abilityList.Count) return "Invalid ability";
        Ability ability = instance.abilityList[ID];
        Log.Info(ability.name);
        string failure = ability.IsAvailable();
        if (failure != "") return failure;
        if (!ability.requireTargetSelection)
        {
            instance.ActivateAbility(ability, Vector3.Zero, null);
            return "";
        }

        // For a targeted ability, success means only that it is armed; energy is spent when the
        // finger lifts.
        onTargetSelectModeE?.Invoke(true);
        instance.Arm(ID, ability);
        return "";
    }

    /// <summary>Ends target mode without casting.</summary>
    public static void ClearSelectedAbility() => instance?.Disarm();

    /// <summary>
    /// validTarget starts false, so a finger lifted before it has aimed at anything cancels the
    /// cast.
    /// </summary>
    private void Arm(int ID, Ability ability)
    {
        (selectedAbilityID, inTargetSelectMode, validTarget) = (ID, true, false);
        Transform? chosen = ability.indicator ?? defaultIndicator;
        if (ability.indicator is null && defaultIndicator is not null && ability.autoScaleIndicator)
        {
            // The scale is a diameter: a radius of 2 gives 4. A marker of the ability's own keeps
            // its size.
            float size = ability.singleUnitTargeting ? BuildManager.GetGridSize() : 2 * ability.GetAOERadius();
            defaultIndicator.LocalScale = new Vector3(size, 1, size);
        }

        currentIndicator = chosen;
        currentIndicator?.Object.Active = true;
    }

    private void Disarm()
    {
        currentIndicator?.Object.Active = false;
        (currentIndicator, selectedAbilityID, inTargetSelectMode) = (null, -1, false);
        onTargetSelectModeE?.Invoke(false);
    }

    // The finger that armed the ability drags the marker; lifting it casts where the marker stands, or cancels.
    protected override void OnFrame()
    {
        if (selectedAbilityID < 0) return;
        Ability ability = abilityList[selectedAbilityID];
        // With no touch left there is no point to test, so validTarget and the marker still hold
        // the last aimed frame's result.
        if (Input.Touches.Count == 0)
        {
            if (validTarget && currentIndicator is not null) ActivateAbility(ability, currentIndicator.Position, null);
            else GameControl.DisplayMessage("Invalid target for ability");
            // Comes after the cast, which reads the marker that Disarm clears.
            Disarm();
            return;
        }

        if (Camera.Main is not { } camera) return;
        Vector2 point = Input.Touches[0].Position;

        // A finger over the interface, such as a plain click on the ability's own button, aims at nothing.
        if (Pointers.InterfaceAt(point) is not null)
        {
            validTarget = false;
            return;
        }

        validTarget = Physics.CastRay(camera.RayThrough(point), out Strike strike, TargetMask(ability));
        if (!validTarget) return;
        currentIndicator?.Position = strike.Point + new Vector3(0, 0.1f, 0);
        if (!ability.singleUnitTargeting) return;
        // Ground is in the mask as well, so a ray can strike something without a unit; that counts
        // as no target. On a unit the marker snaps to its position, and the cast then spreads from
        // there by radius.
        if (strike.Collider.Object.Find<Unit>() is { } unit) currentIndicator?.Position = unit.Transform.Position;
        else validTarget = false;
    }

    private static int TargetMask(Ability ability)
    {
        int mask = (1 << LayerManager.LayerPlatform()) | (1 << LayerManager.LayerTerrain());
        if (!ability.singleUnitTargeting) return mask;
        // Both tests exclude the opposite type, so Hybrid passes each and gets creeps and towers.
        if (ability.targetType != Ability._TargetType.Friendly) mask |= 1 << LayerManager.LayerCreep();
        if (ability.targetType != Ability._TargetType.Hostile) mask |= 1 << LayerManager.LayerTower();
        return mask;
    }
}
