/*
 * Pays out resources over time and saves them between battles. Regenerate, which Init starts when
 * generation is on, adds the rates once a second and passes whole units to GainResource; a won
 * battle copies the amounts to lastLevelValueList, where a later Init can pick them up.
 */
namespace Korvanta.Game;

public sealed partial class ResourceManager
{
    protected override void OnActivate() => GameControl.onGameOverE += OnGameOver;

    protected override void OnDeactivate() => GameControl.onGameOverE -= OnGameOver;

    private void OnGameOver(bool won)
    {
        if (won) lastLevelValueList = [.. rscList.Select(rsc => rsc.value)];
    }

    // Whole units leave the accumulators; the fractions stay for the next second.
    private IEnumerator<Wait> Regenerate()
    {
        float[] accumulated = new float[rscList.Count];
        while (true)
        {
            yield return Wait.Seconds(1);
            List<float> perk = PerkManager.GetRscRegen();
            List<int> gain = new(new int[rscList.Count]);
            bool any = false;
            for (int i = 0; i < accumulated.Length; i++)
            {
                // A kind missing from either list adds 0. At 0.4 a second the third second reaches
                // 1.2, pays 1 and keeps 0.2.
                accumulated[i] += rscGenRateList.ElementAtOrDefault(i) + perk.ElementAtOrDefault(i);
                gain[i] = (int)accumulated[i];
                accumulated[i] -= gain[i];
                any |= gain[i] >= 1;
            }

            if (any) GainResource(gain, null, true);
        }
    }
}
