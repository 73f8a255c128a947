namespace Korvanta.Game;

/// <summary>Runs the waves of a battle: starts them, spawns their creeps, counts them out and pays for cleared waves.</summary>
public sealed partial class SpawnManager : Component
{
    /// <summary>How waves follow each other.</summary>
    public enum _SpawnMode
    {
        /// <summary>By time: each wave's duration after the one before.</summary>
        Continous = 0,

        /// <summary>The next wave starts when no creep is alive.</summary>
        WaveCleared = 1,

        /// <summary>The player starts each wave once the one before is cleared.</summary>
        Round = 2,
    }

    /// <summary>A designer's list of waves, or waves generated one by one.</summary>
    public enum _SpawnLimit
    {
        Finite = 0,
        Infinite = 1,
    }

    public static SpawnManager? instance;

    public _SpawnMode spawnMode = _SpawnMode.Continous;
    public _SpawnLimit spawnLimit = _SpawnLimit.Finite;
    public bool allowSkip;
    public bool autoStart;
    public float autoStartDelay = 5;
    public bool procedurallyGenerateWave;

    /// <summary>The path of sub-waves that name none.</summary>
    public PathTD? defaultPath;

    /// <summary>The last wave started, from 0; -1 before the first.</summary>
    public int currentWaveID = -1;
    public bool spawning;
    public int activeUnitCount;

    /// <summary>Creeps spawned so far, which is also the next creep's id.</summary>
    public int totalSpawnCount;
    public int waveClearedCount;
    public List<Wave> waveList = [];
    public WaveGenerator waveGenerator = new();

    /// <summary>Seconds until the next wave when waves follow by time.</summary>
    public float spawnCD;

    public delegate void NewWaveHandler(int waveID);

    public delegate void EnableSpawnHandler();

    public delegate void SpawnTimerHandler(float time);

    public delegate void WaveSpawnedHandler(int time);

    public delegate void WaveClearedHandler(int time);

    /// <summary>A wave starts, with its number from 1.</summary>
    public static event NewWaveHandler? onNewWaveE;

    /// <summary>The player may start the next wave.</summary>
    public static event EnableSpawnHandler? onEnableSpawnE;

    /// <summary>A timed wave with a successor starts, with its duration.</summary>
    public static event SpawnTimerHandler? onSpawnTimerE;

#pragma warning disable CS0067 // Declared for listeners; the spawner itself has nothing to say on them.
    public static event WaveSpawnedHandler? onWaveSpawnedE;

    public static event WaveClearedHandler? onWaveClearedE;
#pragma warning restore CS0067

    private bool IsInfinite => spawnLimit == _SpawnLimit.Infinite;

    /// <summary>The spawn button and the automatic start.</summary>
    public static void Spawn() => instance!._Spawn();

    /// <summary>Counts a creep that a dying creep left behind, and returns its id.</summary>
    public static int AddDestroyedSpawn(UnitCreep unit) => instance!._AddDestroyedSpawn(unit);

    public static bool AutoStart() => instance!.autoStart;

    public static float GetAutoStartDelay() => instance!.autoStartDelay;

    public static bool IsAllWaveCleared() => !instance!.IsInfinite && instance.waveClearedCount >= instance.waveList.Count;

    /// <summary>-1 for waves generated without end.</summary>
    public static int GetTotalWaveCount() => instance!.IsInfinite ? -1 : instance.waveList.Count;

    public static int GetCurrentWaveID() => instance!.currentWaveID;

    /// <summary>The furthest level that the player has opened.</summary>
    public static int GetCurActiveLevel() => LoadDataManager.Instance!.m_iCurActiveLevel;

    public bool IsSpawningStarted() => currentWaveID >= 0;

    protected override void OnCreate() => instance = this;

    protected override void OnActivate()
    {
        Unit.onDestroyedE += OnUnitDestroyed;
        UnitCreep.onDestinationE += OnCreepDestination;
    }

    protected override void OnDeactivate()
    {
        Unit.onDestroyedE -= OnUnitDestroyed;
        UnitCreep.onDestinationE -= OnCreepDestination;
    }

    protected override void OnFirstFrame()
    {
        if (!defaultPath.Exists())
        {
            Log.Info("DefaultPath on SpawnManager not assigned, auto search for one");
            defaultPath = Scene.Find<PathTD>();
        }

        if (IsInfinite || procedurallyGenerateWave)
        {
            waveGenerator.CheckPathList();
            if (defaultPath.Exists() && waveGenerator.pathList.Count == 0) waveGenerator.pathList.Add(defaultPath);
        }

        if (IsInfinite) waveList = [];
        else if (procedurallyGenerateWave) waveList = [.. waveList.Select((_, i) => Generated(i))];

        if (!IsInfinite)
        {
            for (int i = 0; i < waveList.Count; i++) waveList[i].waveID = i;
        }

        if (autoStart) Start(StartAfterDelay());
    }

    // A generator without a path makes nothing; an empty wave is cleared at once and the battle goes on.
    private Wave Generated(int waveID) => waveGenerator.Generate(waveID) ?? new Wave { waveID = waveID };

    private IEnumerator<Wait> StartAfterDelay()
    {
        yield return Wait.Seconds(autoStartDelay);
        _Spawn();
    }
}
