namespace Korvanta.Game;

/// <summary>One wave: sub-waves spawned in parallel, and what clearing it pays.</summary>
public sealed class Wave
{
    public int waveID = -1;
    public List<SubWave> subWaveList = [];
    public int lifeGain;
    public int energyGain;
    public int scoreGain = 100;

    /// <summary>Resources given when cleared, one entry for each kind.</summary>
    public List<int> rscGainList = [];
    public int activeUnitCount;
    public bool spawned;
    public bool cleared;

    /// <summary>Seconds from this wave's start to the next one's, when waves follow by time.</summary>
    public float duration = 10;
    public int subWaveSpawnedCount;

    /// <summary>The time the wave needs to spawn all its creeps.</summary>
    public float CalculateSpawnDuration() =>
        subWaveList.Select(sub => sub.delay + sub.interval * (sub.count - 1)).Append(0).Max();

    public Wave Clone() => new()
    {
        duration = duration,
        scoreGain = scoreGain,
        subWaveList = [.. subWaveList.Select(sub => sub.Clone())],
        rscGainList = [.. rscGainList],
    };
}

/// <summary>One kind of creep in a wave: how many, how fast after each other, and on which path.</summary>
public sealed class SubWave
{
    /// <summary>A template carrying a creep.</summary>
    public SceneObject? unit;
    public int count = 1;
    public float interval = 1;
    public float delay;

    /// <summary>None means the spawner's default path.</summary>
    public PathTD? path;

    /// <summary>Each replaces the creep's own value when above 0.</summary>
    public float overrideHP = -1, overrideShield = -1, overrideMoveSpd = -1;
    public int overrideLifeCost = -1, overrideScoreCost = -1;
    public int[] overrideValue = [];
    public List<int> overrideValueMin = [], overrideValueMax = [];

    /// <summary>Every field but <see cref="overrideValue"/>, with lists of its own.</summary>
    public SubWave Clone() => new()
    {
        unit = unit,
        count = count,
        interval = interval,
        delay = delay,
        path = path,
        overrideHP = overrideHP,
        overrideShield = overrideShield,
        overrideMoveSpd = overrideMoveSpd,
        overrideLifeCost = overrideLifeCost,
        overrideScoreCost = overrideScoreCost,
        overrideValueMin = [.. overrideValueMin],
        overrideValueMax = [.. overrideValueMax],
    };
}
