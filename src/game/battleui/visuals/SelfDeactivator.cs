namespace Korvanta.Game;

/// <summary>Takes an effect out of play a while after each time it appears: back to the pool, or destroyed.</summary>
public sealed class SelfDeactivator : Component
{
    public bool useObjectPool = true;
    public float duration = 1;

    /// <summary>Explosions say so; sparks, coins and frost leave it to their shots.</summary>
    public bool playsExplosion = true;

    public IEnumerator<Wait> DeactivateRoutine()
    {
        yield return Wait.Seconds(duration);
        if (useObjectPool && ObjectPoolManager.instance.Exists()) ObjectPoolManager.Unspawn(Object);
        else Object.Destroy();
    }

    protected override void OnActivate()
    {
        if (playsExplosion) SFXManager.Instance?.PlaySoundTower_Boomb();
        Start(DeactivateRoutine());
    }
}
