namespace Korvanta.Game;

/// <summary>
/// The player's in-battle resources, in the order of the resource database. Every cost, gain and reward is a list
/// with one entry for each kind.
/// </summary>
public sealed partial class ResourceManager : Component
{
    /// <summary>The running battle's manager, set by <see cref="Init"/>.</summary>
    public static ResourceManager? instance;

    /// <summary>The amounts at the end of the last battle won in this run.</summary>
    public static List<int> lastLevelValueList = [];

    /// <summary>The start amounts by number; after <see cref="Init"/> the live records.</summary>
    public List<Rsc> rscList = [];

    /// <summary>Start with the amounts of the last battle won.</summary>
    public bool carryFromLastScene;

    public bool enableRscGen;

    /// <summary>Amount per second for each kind.</summary>
    public List<float> rscGenRateList = [];

    public delegate void RscChangedHandler(List<int> changedValue);

    /// <summary>After every gain and spend, with the amounts.</summary>
    public static event RscChangedHandler? onRscChangedE;

    public static int GetResourceCount() => instance!.rscList.Count;

    public static List<Rsc> GetResourceList() => instance!.rscList;

    /// <summary>-1 when every amount covers the cost, else the first kind that falls short; -99 for a list of the wrong length.</summary>
    public static int HasSufficientResource(List<int> rscL) => instance!._HasSufficientResource(rscL);

    public static void SpendResource(List<int> rscL) => instance!._GainResource(rscL, null, false, -1);

    /// <summary>Adds a list, scaled by the perk bonuses and the extra multipliers when <paramref name="useMul"/> is set.</summary>
    public static void GainResource(List<int> rscL, List<float>? mulL = null, bool useMul = true) => instance!._GainResource(rscL, mulL, useMul, 1);

    public static void NewSceneNotification()
    {
    }

    public static void ResetCummulatedResource()
    {
    }

    /// <summary>Takes the live records from the database and writes the start amounts into them.</summary>
    public void Init()
    {
        instance = this;
        List<Rsc> records = ResourceDB.Load();
        foreach (Rsc record in records)
        {
            if (rscList.Find(start => start.ID == record.ID) is { } start) record.value = start.value;
        }

        rscList = records;
        if (carryFromLastScene)
        {
            for (int i = 0; i < Math.Min(lastLevelValueList.Count, rscList.Count); i++) rscList[i].value = lastLevelValueList[i];
        }

        if (enableRscGen) Start(Regenerate());
    }

    public int _HasSufficientResource(List<int> rscL)
    {
        if (rscL.Count != rscList.Count)
        {
            Log.Error($"error, resource number doesnt match!    {rscList.Count}     {rscL.Count}");
            return -99;
        }

        for (int i = 0; i < rscList.Count; i++)
        {
            if (rscList[i].value < rscL[i]) return i;
        }

        return -1;
    }

    public void _GainResource(List<int> rscL, List<float>? mulL, bool useMul, float sign)
    {
        if (rscL.Count != rscList.Count)
        {
            Log.Error("error, resource number doesnt match!");
            return;
        }

        List<int> amounts = [.. rscL];
        if (sign == 1 && useMul)
        {
            List<float> bonus = PerkManager.GetRscGain();
            for (int i = 0; i < Math.Min(bonus.Count, amounts.Count); i++)
            {
                float multiplier = bonus[i] + (mulL is not null && i < mulL.Count ? mulL[i] : 0);
                amounts[i] = (int)((multiplier + 1) * rscL[i]);
            }
        }

        for (int i = 0; i < rscList.Count; i++) rscList[i].value = (int)MathF.Max(0, amounts[i] * sign + rscList[i].value);
        onRscChangedE?.Invoke(amounts);
    }
}
