/*
 * Counts creeps out of the battle and decides when a wave is over. Deaths and arrivals both lead
 * to OnUnitCleared, which lowers the counts raised at spawning; a finished wave goes to ClearWave,
 * which pays its rewards and checks for victory.
 */
using System.Globalization;

namespace Korvanta.Game;

public sealed partial class SpawnManager
{
    public int _AddDestroyedSpawn(UnitCreep unit)
    {
        activeUnitCount++;
        if (FindWave(unit.waveID) is { } wave) wave.activeUnitCount++;
        return ++totalSpawnCount;
    }

    private void OnUnitDestroyed(Unit unit)
    {
        if (unit is UnitCreep creep) OnUnitCleared(creep);
    }

    // A creep on a looping path walks on and stays counted.
    private void OnCreepDestination(UnitCreep creep)
    {
        if (creep.dead) OnUnitCleared(creep);
    }

    private void OnUnitCleared(UnitCreep creep)
    {
        activeUnitCount--;
        if (FindWave(creep.waveID) is not { } wave)
        {
            Log.Error("error!");
            return;
        }

        wave.activeUnitCount--;
        // The creeps sent so far may all be gone between two spawns, so a count of 0 ends the wave
        // only once spawned is set. FinishSpawning repeats the check for a wave emptied before
        // that.
        if (wave.spawned && wave.activeUnitCount == 0) ClearWave(wave);
        if (spawnMode == _SpawnMode.WaveCleared && !IsAllWaveCleared() && activeUnitCount == 0 && !spawning) SpawnWaveFinite();
    }

    private void ClearWave(Wave wave)
    {
        // Rewards are paid once, even if a creep is added to a cleared wave and dies.
        if (wave.cleared) return;
        wave.cleared = true;
        waveClearedCount++;
        Log.Info("wave" + (wave.waveID + 1).ToString(CultureInfo.InvariantCulture) + " is cleared");
        ResourceManager.GainResource(wave.rscGainList, PerkManager.GetRscWaveKilled(), true);
        GameControl.GainLife(wave.lifeGain + PerkManager.GetLifeWaveClearedModifier());
        AbilityManager.GainEnergy((int)(wave.energyGain + PerkManager.GetEnergyWaveClearedModifier()));
        if (IsInfinite) waveList.Remove(wave);
        if (IsAllWaveCleared()) GameControl.GameWon();
        else if (spawnMode == _SpawnMode.Round) onEnableSpawnE?.Invoke();
    }

    private Wave? FindWave(int waveID)
    {
        // Endless play removes cleared waves, so index and number drift apart: with wave 0 gone,
        // wave 1 stands at index 0.
        if (!IsInfinite) return waveID >= 0 && waveID < waveList.Count ? waveList[waveID] : null;
        return waveList.Find(wave => wave.waveID == waveID);
    }
}
