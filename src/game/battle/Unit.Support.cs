namespace Korvanta.Game;

public abstract partial class Unit
{
    private readonly List<Unit> inReach = [];
    private readonly Dictionary<Unit, int> buffedLife = [];

    // The record handed out: after a stat upgrade the current one is another, and the old must still be taken back.
    private Buff? givenBuff;

    /// <summary>Gives its buff to every unit of its side in range, itself included, and takes it back from those that leave.</summary>
    public IEnumerator<Wait> SupportRoutine()
    {
        supportRoutineRunning = true;
        int layers = IsCreep() ? (1 << LayerManager.LayerCreep()) | (1 << LayerManager.LayerCreepF()) : 1 << LayerManager.LayerTower();
        while (true)
        {
            if (!dead) RefreshBuffs(layers);
            yield return Wait.Seconds(0.1f);
        }
    }

    private void RefreshBuffs(int layers)
    {
        if (givenBuff is not null && givenBuff != GetBuff()) UnbuffAll();
        givenBuff = GetBuff();
        Physics.Overlap(thisT.Position, GetRange(), layers, found);
        inReach.Clear();
        foreach (Collider collider in found)
        {
            if (collider.Object.Find<Unit>() is { dead: false } unit && !inReach.Contains(unit)) inReach.Add(unit);
        }

        for (int i = buffedUnit.Count - 1; i >= 0; i--)
        {
            Unit unit = buffedUnit[i];

            // A pooled unit on its next life has lost the buff already.
            bool gone = !unit.Exists() || unit.dead || unit.LifeNumber != buffedLife[unit];
            if (!gone && inReach.Contains(unit)) continue;
            if (!gone) unit.UnBuff(GetBuff());
            buffedUnit.RemoveAt(i);
            buffedLife.Remove(unit);
        }

        foreach (Unit unit in inReach)
        {
            if (buffedUnit.Contains(unit)) continue;
            unit.Buff(GetBuff());
            buffedUnit.Add(unit);
            buffedLife[unit] = unit.LifeNumber;
        }
    }
}
