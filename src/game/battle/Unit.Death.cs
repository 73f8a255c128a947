namespace Korvanta.Game;

public abstract partial class Unit
{
    /// <summary>Pays out, tells the battle and hands the unit back to the pool once its death has played.</summary>
    public void Dead()
    {
        dead = true;
        if (deadEffectObj is not null) ObjectPoolManager.Spawn(deadEffectObj, GetTargetT().Position, thisT.Rotation);
        float delay = unitC?.CreepDestroyed() ?? 0;
        unitT?.Destroy();

        // A support unit that dies takes its buff with it, from the others as from itself.
        if (supportRoutineRunning)
        {
            UnbuffAll();
            ResetBuff();
        }

        RaiseDestroyed(this);
        Start(Leave(delay));
    }

    private IEnumerator<Wait> Leave(float delay)
    {
        // A creep has sounded its death with its rewards already; once is enough.
        if (!IsCreep()) SFXManager.Instance?.PlaySoundTower_UnitDestroy();
        yield return Wait.Seconds(delay);
        ObjectPoolManager.Unspawn(thisObj);
    }
}
