namespace Korvanta.Game;

public sealed partial class UnitTower
{
    private readonly List<Collider> reached = [];

    /// <summary>Held while stunned or while building.</summary>
    private bool IsHeld => stunned || construction != _Construction.None;

    /// <summary>Pulses damage around itself every cooldown.</summary>
    public IEnumerator<Wait> AOETowerRoutine()
    {
        maskTarget = MaskOf(targetMode);
        yield return Wait.Seconds(GetCooldown());
        while (true)
        {
            while (IsHeld) yield return Wait.Frame;
            ShowVisual();
            AttackAll(GetRange(), maskTarget);
            yield return Wait.Seconds(GetCooldown());
        }
    }

    /// <summary>Earns its income every cooldown.</summary>
    public IEnumerator<Wait> ResourceTowerRoutine()
    {
        yield return Wait.Seconds(GetCooldown());
        while (true)
        {
            while (IsHeld) yield return Wait.Frame;
            ShowVisual();
            SFXManager.Instance?.PlaySoundTower_Gold();
            objEff_EarningCoin?.Find<StateAnimator>()?.Fire("isPlayNow");
            ResourceManager.GainResource(GetResourceGain(), PerkManager.GetRscTowerGain(), true);
            yield return Wait.Seconds(GetCooldown());
        }
    }

    /// <summary>Blows up once when a ground creep comes within range. Stunned, it still works.</summary>
    public IEnumerator<Wait> MineRoutine()
    {
        int ground = 1 << LayerManager.LayerCreep();
        while (true)
        {
            // The wait comes first: a mine is started before its construction, and must not go off unbuilt.
            yield return Wait.Seconds(0.1f);
            if (dead || construction != _Construction.None || !Physics.OverlapsAny(thisT.Position, GetRange(), ground)) continue;
            AttackAll(GetAOERadius(), ground);
            ShowVisual();
            Dead();
        }
    }

    private void AttackAll(float radius, int mask)
    {
        Physics.Overlap(thisT.Position, radius, mask, reached);
        foreach (Collider collider in reached.ToArray())
        {
            if (collider.Object.Find<Unit>() is not { dead: false } unit) continue;
            AttackInstance attack = new() { srcUnit = this, tgtUnit = unit };
            attack.Process();
            unit.ApplyEffect(attack);
        }
    }

    // The visual removes itself.
    private void ShowVisual()
    {
        if (GetShootObjectT() is { } visual) Template.Copy(visual.Object, thisT.Position, thisT.Rotation);
    }
}
