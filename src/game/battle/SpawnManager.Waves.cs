using System.Globalization;

namespace Korvanta.Game;

public sealed partial class SpawnManager
{
    public void _Spawn()
    {
        if (GameControl.IsGameOver()) return;
        if (currentWaveID < 0)
        {
            if (spawnMode == _SpawnMode.Continous) Start(SpawnContinuously());
            else SpawnWaveFinite();
            GameControl.StartGame();
            return;
        }

        bool allowed = spawnMode == _SpawnMode.Round ? CurrentWaveCleared() : allowSkip;
        if (allowed) spawnCD = SpawnWaveFinite();
    }

    /// <summary>Starts the next wave and returns the seconds until the one after it; 0 when none could start.</summary>
    public float SpawnWaveFinite()
    {
        if (spawning) return 0;
        spawning = true;
        currentWaveID++;
        if (!IsInfinite && currentWaveID >= waveList.Count) return 0;

        Log.Info("spawning wave" + (currentWaveID + 1).ToString(CultureInfo.InvariantCulture));
        onNewWaveE?.Invoke(currentWaveID + 1);
        Wave wave;
        if (IsInfinite)
        {
            wave = Generated(currentWaveID);
            wave.waveID = currentWaveID;
            waveList.Add(wave);
        }
        else
        {
            wave = waveList[currentWaveID];
        }

        if (spawnMode == _SpawnMode.Continous && (IsInfinite || currentWaveID < waveList.Count - 1)) onSpawnTimerE?.Invoke(wave.duration);
        foreach (SubWave sub in wave.subWaveList) Start(SpawnSubWave(sub, wave));

        // A wave without creeps has nothing to wait for.
        if (wave.subWaveList.Count == 0) Start(FinishSpawning(wave));
        return wave.duration;
    }

    // Once every wave has started, the index stands one past the last: there is no current wave to clear.
    private bool CurrentWaveCleared() =>
        IsInfinite ? waveList.Count == 0 : currentWaveID < waveList.Count && waveList[currentWaveID].cleared;

    private IEnumerator<Wait> SpawnContinuously()
    {
        while (!GameControl.IsGameOver())
        {
            spawnCD = SpawnWaveFinite();
            if (!IsInfinite && currentWaveID >= waveList.Count) yield break;

            // A refused start, or a wave shorter than its spawning, tries again on the next frame.
            do
            {
                yield return Wait.Frame;
                spawnCD -= Clock.Delta;
            }
            while (spawnCD > 0);
        }
    }

    private IEnumerator<Wait> SpawnSubWave(SubWave sub, Wave wave)
    {
        yield return Wait.Seconds(sub.delay);
        PathTD? path = sub.path.Exists() ? sub.path : defaultPath;
        if (path.Exists() && sub.unit is not null)
        {
            Transform spawnPoint = path.GetSpawnPoint();
            (Vector3 position, Quaternion rotation) = (spawnPoint.Position, spawnPoint.Rotation);
            for (int i = 0; i < sub.count; i++)
            {
                if (i > 0) yield return Wait.Seconds(sub.interval);
                SpawnCreep(sub, wave, path, position, rotation);
            }
        }
        else
        {
            Log.Error($"wave {wave.waveID + 1} has a sub-wave without a creep or a path");
        }

        if (++wave.subWaveSpawnedCount == wave.subWaveList.Count)
        {
            IEnumerator<Wait> finishing = FinishSpawning(wave);
            while (finishing.MoveNext()) yield return finishing.Current;
        }
    }

    private void SpawnCreep(SubWave sub, Wave wave, PathTD path, Vector3 position, Quaternion rotation)
    {
        UnitCreep creep = ObjectPoolManager.Spawn(sub.unit, position, rotation)!.Get<UnitCreep>();

        // A pooled copy keeps the overrides of its last life: each life starts from the template's values.
        UnitCreep original = sub.unit!.Get<UnitCreep>();
        creep.defaultHP = sub.overrideHP > 0 ? sub.overrideHP : original.defaultHP;
        creep.defaultShield = sub.overrideShield > 0 ? sub.overrideShield : original.defaultShield;
        creep.moveSpeed = sub.overrideMoveSpd > 0 ? sub.overrideMoveSpd : original.moveSpeed;
        creep.Init(path, totalSpawnCount, wave.waveID, null);
        activeUnitCount++;
        totalSpawnCount++;
        wave.activeUnitCount++;
    }

    private IEnumerator<Wait> FinishSpawning(Wave wave)
    {
        wave.spawned = true;
        spawning = false;
        Log.Info("wave " + (wave.waveID + 1).ToString(CultureInfo.InvariantCulture) + " has done spawning");

        // Every creep of the wave may already be gone.
        if (wave.activeUnitCount == 0) ClearWave(wave);
        yield return Wait.Seconds(0.5f);
        bool moreWaves = waveList.Count - 2 >= currentWaveID;
        if (moreWaves && spawnMode is _SpawnMode.Continous or _SpawnMode.WaveCleared && allowSkip) onEnableSpawnE?.Invoke();
    }
}
