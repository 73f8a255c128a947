namespace Korvanta.Game;

/// <summary>A setting that grows with the wave number, varies at random and is clamped.</summary>
public sealed class ProceduralVariable
{
    public float startValue = 5;
    public float incMultiplier = 1;
    public float devMultiplier = 0.2f;
    public float minValue = 1;
    public float maxValue = 50;

    public ProceduralVariable(float start, float max) => (startValue, maxValue) = (start, max);

    private ProceduralVariable()
    {
    }

    public float GetValueAtWave(int waveID)
    {
        float value = (startValue + incMultiplier * waveID) * (1 + Chance.Between(-devMultiplier, devMultiplier));
        return value < minValue ? minValue : value > maxValue ? maxValue : value;
    }
}

/// <summary>One creep template that generated waves may use, from a wave number on.</summary>
public sealed class ProceduralUnitSetting
{
    public SceneObject? unit;
    public bool enabled = true;
    public int minWave;
    public ProceduralVariable HP = new(1, 50);
    public ProceduralVariable shield = new(0, 25);
    public ProceduralVariable speed = new(1, 6);
    public ProceduralVariable interval = new(1, 6);
}

/// <summary>Builds a wave for a wave number from designer settings.</summary>
public sealed class WaveGenerator
{
    public ProceduralVariable subWaveCount = new(1, 4);
    public ProceduralVariable unitCount = new(5, 50);
    public List<PathTD?> pathList = [];

    /// <summary>One for each resource kind.</summary>
    public List<ProceduralVariable> rscSettingList = [];
    public List<ProceduralUnitSetting> unitSettingList = [];

    /// <summary>Drops the missing paths and keeps the order of the others.</summary>
    public void CheckPathList() => pathList.RemoveAll(path => !path.Exists());

    /// <summary>The wave for a wave number from 0; none without a path.</summary>
    public Wave? Generate(int waveID)
    {
        if (pathList.Count == 0)
        {
            Log.Error("no path at all");
            return null;
        }

        Wave wave = new() { waveID = waveID };
        int n = waveID + 1;
        int units = (int)unitCount.GetValueAtWave(n);
        int subWaves = Math.Min(units, Math.Max(1, (int)subWaveCount.GetValueAtWave(n)));
        List<ProceduralUnitSetting> candidates = Candidates(n);
        int startPath = Chance.Between(0, pathList.Count);
        for (int i = 0; i < subWaves; i++)
        {
            ProceduralUnitSetting setting = candidates[Chance.Between(0, candidates.Count)];
            SubWave sub = new()
            {
                unit = setting.unit,
                overrideHP = setting.HP.GetValueAtWave(n),
                overrideShield = setting.shield.GetValueAtWave(n),
                overrideMoveSpd = setting.speed.GetValueAtWave(n),
                interval = Math.Max(0.25f, setting.interval.GetValueAtWave(n)),
            };
            sub.path = pathList[(startPath + (Chance.Roll() > 0.75f ? 1 : 0)) % pathList.Count];
            sub.delay = Chance.Between(2f, 3f) * i;
            wave.subWaveList.Add(sub);
        }

        Distribute(wave.subWaveList, units);
        float travel = wave.subWaveList.Select(sub => sub.path!.GetPathDistance(1) / sub.overrideMoveSpd).Append(0).Max();
        wave.duration = wave.CalculateSpawnDuration() + travel * Chance.Between(0.5f, 0.8f);
        foreach (ProceduralVariable rsc in rscSettingList) wave.rscGainList.Add((int)rsc.GetValueAtWave(n));
        return wave;
    }

    // Each sub-wave keeps its first creep and takes up to two more a pass, until none is left.
    private static void Distribute(List<SubWave> subWaves, int left)
    {
        while (left > 0)
        {
            foreach (SubWave sub in subWaves)
            {
                int taken = sub.count == 0 ? 1 : Math.Min(Chance.Between(0, 3), left);
                sub.count += taken;
                left -= taken;
            }
        }
    }

    private List<ProceduralUnitSetting> Candidates(int n)
    {
        List<ProceduralUnitSetting> candidates = unitSettingList.FindAll(setting => setting.enabled && setting.minWave <= n);
        if (candidates.Count > 0) return candidates;
        List<ProceduralUnitSetting> enabled = unitSettingList.FindAll(setting => setting.enabled);
        return [enabled.Count > 0 ? enabled.MinBy(setting => setting.minWave)! : unitSettingList[0]];
    }
}
