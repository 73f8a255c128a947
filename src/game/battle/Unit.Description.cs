/*
 * Builds the tower panel's stat text from the unit's current numbers, with buffs and perks already
 * in them. GetDespStats falls back to the designer's own text for a unit that is no tower or whose
 * stat asks for it, and otherwise lets the tower type choose between a fixed line, SupportText and
 * AttackText. Both builders walk a table of labels paired with functions, and append only the
 * lines whose value or test is positive.
 */
using System.Globalization;
using System.Text;

namespace Korvanta.Game;

public abstract partial class Unit
{
    private static readonly (string Label, Func<Buff, float> Value)[] BuffLines =
    [
        ("Damage Buff: ", b => b.damageBuff),
        ("\nCooldown Buff: ", b => b.cooldownBuff),
        ("\nRange Buff: ", b => b.rangeBuff),
        ("\nCritical Buff: ", b => b.criticalBuff),
        ("\nHit Buff: ", b => b.hitBuff),
        ("\nDodge Buff: ", b => b.dodgeBuff),
    ];

    /// <summary>
    /// A property and not a static table, because the dot line carries this unit's own damage and
    /// duration. Each read builds the array anew, so the numbers follow perks and upgrades.
    /// </summary>
    private (string Line, Func<Unit, bool> Holds)[] EffectLines =>
    [
        ("\nChance to stuns target", unit => unit.GetStun().IsValid()),
        ("\nSlows target", unit => unit.GetSlow().IsValid()),
        ($"\nDeal {Whole(GetDot().GetTotalDamage())} over {Whole(GetDot().duration)}s", unit => unit.GetDot().GetTotalDamage() > 0),
        ("\nDamage target's shield only", unit => unit.DamageShieldOnly()),
        ("\nChance to break target's shield", unit => unit.GetShieldBreak() > 0),
        ("\nChance to pierce target's shield", unit => unit.GetShieldPierce() > 0),
        ("\nChance to kill target instantly", unit => unit.GetInstantKill().IsValid()),
    ];

    /// <summary>The stat text of the tower panel.</summary>
    public string GetDespStats()
    {
        // A preview on the drag bar may not have been placed yet, and so not be created: it is a tower all the same.
        if ((unitT ?? this as UnitTower) is not { } tower || Stat.useCustomDesp) return Stat.desp;
        // A mine shares the attack text but leaves out its cooldown; the types not named here get
        // the full attack text.
        return tower.type switch
        {
            UnitTower._TowerType.Block => "",
            UnitTower._TowerType.Support => SupportText(),
            UnitTower._TowerType.Resource => "Regenerate resource overtime",
            _ => AttackText(tower.type == UnitTower._TowerType.Mine),
        };
    }

    private static string Whole(float value) => value.ToString("f0", CultureInfo.InvariantCulture);

    // Seven digits, not the shortest exact text: a buffed 1.5 s reads 1.35, not 1.3499999.
    private static string Plain(float value) => value.ToString("G7", CultureInfo.InvariantCulture);

    private string SupportText()
    {
        Buff b = GetBuff();
        StringBuilder text = new();
        foreach ((string label, Func<Buff, float> value) in BuffLines)
        {
            // Buffs are stored as fractions: 0.15 is shown as 15%.
            if (value(b) > 0) text.Append(label).Append(Whole(value(b) * 100)).Append('%');
        }

        if (text.Length > 0) text.Append('\n');
        // Below one hit point a second the rate is turned round, so that rounding to whole numbers
        // does not print 0HP: 0.25 reads "1HP every 4s", while 3 reads "3HP every 1s".
        if (b.regenHP > 0)
        {
            (float amount, float seconds) = b.regenHP < 1 ? (1f, 1 / b.regenHP) : (b.regenHP, 1f);
            text.Append("\nRegen ").Append(Whole(amount)).Append("HP every ").Append(Whole(seconds)).Append('s');
        }

        return text.ToString();
    }

    private string AttackText(bool isMine)
    {
        // These are the final figures with every multiplier applied. Equal ends print as one
        // number, others as a range such as 10-15.
        float lo = GetDamageMin(), hi = GetDamageMax();
        StringBuilder text = new();
        if (hi > 0) text.Append("Damage:\t\t ").Append(lo == hi ? Whole(hi) : $"{Whole(lo)}-{Whole(hi)}");
        if (GetAOERadius() > 0) text.Append(" (AOE)");
        if (!isMine && GetCooldown() > 0) text.Append("\nCooldown:\t ").Append(Plain(GetCooldown())).Append(" second");
        if (GetCritChance() > 0) text.Append("\nCritical:\t\t ").Append(Whole(GetCritChance() * 100)).Append('%');
        // The line break sets the effect lines apart from the figures, and is left out when no
        // figure was printed.
        if (text.Length > 0) text.Append('\n');
        foreach ((string line, Func<Unit, bool> holds) in EffectLines)
        {
            if (holds(this)) text.Append(line);
        }

        return text.ToString();
    }
}
