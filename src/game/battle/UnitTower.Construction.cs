namespace Korvanta.Game;

public sealed partial class UnitTower
{
    /// <summary>0 to 1; a construction that takes no time is complete.</summary>
    public float GetBuildProgress()
    {
        if (construction == _Construction.None) return 0;
        float done = buildDuration > 0 ? builtDuration / buildDuration : 1;
        return construction == _Construction.Constructing ? Math.Clamp(done, 0, 1) : Math.Clamp(1 - done, 0, 1);
    }

    public void Build() => Start(Building(stats[currentActiveStat].buildDuration, false));

    public void UnBuild() => Start(Building(stats[currentActiveStat].unBuildDuration, true));

    public void Sell() => UnBuild();

    /// <summary>Construction, or with <paramref name="reverse"/> the sale, over game time.</summary>
    public IEnumerator<Wait> Building(float duration, bool reverse)
    {
        builtDuration = 0;
        construction = reverse ? _Construction.Deconstructing : _Construction.Constructing;
        buildDuration = duration;
        onConstructionStartE?.Invoke(this);
        yield return Wait.Frame;

        if (reverse) playDeconstructAnimation?.Invoke();
        else playConstructAnimation?.Invoke();
        yield return Wait.Frame;

        for (builtDuration += Clock.Delta; builtDuration <= buildDuration; builtDuration += Clock.Delta) yield return Wait.Frame;

        // A tower that fell in the meantime is on its way out: it is neither finished nor sold, and dies only once.
        if (dead) yield break;

        Log.Info("Play PushTowerIntoPos");
        SoundsManager.Instance?.PlaySoundTower_PushTower();
        Object.Find<ClipPlayer>()?.Play("PushTowerIntoPos");
        construction = _Construction.None;
        if (!reverse)
        {
            onConstructionCompleteE?.Invoke(this);
            yield break;
        }

        onSoldE?.Invoke(this);
        // The tile is released here, once: the death that follows finds it released already.
        Destroy();
        occupiedPlatform = null;
        ResourceManager.GainResource(GetValue(), null, true);
        Dead();
    }
}
