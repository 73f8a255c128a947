/*
 * Settles what a creep's death yields: resources and energy first, then children that go on along
 * the parent's path. The parent's route and full hit points must still be in place, because Init
 * reads them for each child.
 */
namespace Korvanta.Game;

public sealed partial class UnitCreep
{
    /// <summary>Pays the kill, leaves the children and answers how long the death plays.</summary>
    public float CreepDestroyed()
    {
        SFXManager.Instance?.PlaySoundTower_UnitDestroy();
        List<int> reward = [];
        // A kind without a maximum pays its minimum: minima 5 and 3 with the single maximum 8 give
        // 5 to 8, then 3.
        for (int i = 0; i < valueRscMin.Count; i++) reward.Add(Chance.Between(valueRscMin[i], i < valueRscMax.Count ? valueRscMax[i] : valueRscMin[i]));
        ResourceManager.GainResource(reward, PerkManager.GetRscCreepKilled(), true);
        AbilityManager.GainEnergy(valueEnergyGain + (int)PerkManager.GetEnergyCreepKilledModifier());
        if (spawnUponDestroyed is not null && path is not null)
        {
            for (int i = 0; i < spawnUponDestroyedCount; i++) SpawnChild();
        }

        return aniInstance?.PlayDead() ?? 0;
    }

    private void SpawnChild()
    {
        Vector3 spread = new(Chance.Between(-0.5f, 0.5f), 0, Chance.Between(-0.5f, 0.5f));
        if (ObjectPoolManager.Spawn(spawnUponDestroyed!, thisT.Position + spread, thisT.Rotation)?.Find<UnitCreep>() is not { } child) return;
        // Set before AddDestroyedSpawn receives the child, since that argument is evaluated before
        // Init assigns the wave.
        child.waveID = waveID;
        child.Init(path!, SpawnManager.AddDestroyedSpawn(child), waveID, this);
    }
}
