namespace Korvanta.Game;

/// <summary>A coin's flight to the wallet: a little hop aside, then a smooth glide onto its destination.</summary>
public static class CoinFlight
{
    /// <summary>
    /// Moves a coin along curves through its start, a hop of (+1, -0.5) at the given progress, and the destination,
    /// once per physics step, and ends on the step after it has arrived.
    /// </summary>
    public static IEnumerator<Wait> Fly(SceneObject coin, SceneObject destination, float hopAt, float seconds)
    {
        Vector3 from = coin.Transform.Position, to = destination.Transform.Position;
        Curve x = new(new(0, from.X), new(hopAt, from.X + 1), new(1, to.X));
        Curve y = new(new(0, from.Y), new(hopAt, from.Y - 0.5f), new(1, to.Y));
        float startTime = Clock.Now;
        for (float progress = 0; progress < 1;)
        {
            progress = (Clock.Now - startTime) / seconds;
            if (coin.Exists()) coin.Transform.Position = new Vector3(x.At(progress), y.At(progress), 0);
            yield return Wait.PhysicsStep;
        }
    }
}
