using System.Globalization;

namespace Korvanta.Game;

public sealed partial class SpawnManager : IContentCheck
{
    /// <summary>Waves that could never be cleared, and rewards that the resource manager would refuse.</summary>
    public IEnumerable<string> FindFaults()
    {
        int kinds = ResourceDB.Load().Count;

        // Generated waves replace the written ones when the battle starts; only their number counts.
        for (int i = 0; i < (procedurallyGenerateWave ? 0 : waveList.Count); i++)
        {
            Wave wave = waveList[i];
            string name = "wave " + (i + 1).ToString(CultureInfo.InvariantCulture);
            if (wave.subWaveList.Count == 0) yield return $"{name} has no creeps";
            if (wave.subWaveList.Any(sub => sub.count <= 0 || sub.unit is null)) yield return $"{name} has a sub-wave without creeps";
            if (wave.rscGainList.Count != kinds) yield return $"{name} pays {wave.rscGainList.Count} resources where there are {kinds}";
        }

        if (spawnLimit == _SpawnLimit.Finite && !procedurallyGenerateWave && waveList.Count == 0) yield return "there are no waves";

        // Without a kind of creep the generator has nothing to send, and a wave of nothing is never over.
        if ((IsInfinite || procedurallyGenerateWave) && !waveGenerator.unitSettingList.Any(setting => setting.enabled && setting.unit is not null))
        {
            yield return "generated waves have no kind of creep";
        }
    }
}
