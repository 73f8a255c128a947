namespace Korvanta.Tools;

/// <summary>Builds three guns on the best tiles and never upgrades them.</summary>
public sealed class LazyPlayer : PlaytestPlayer
{
    private int built;

    public override void Act()
    {
        if (built < 3 && Build("Gun Tower 1", Tiles)) built++;
        // Short of three guns the first wave still goes once no other gun can be built, as where none is offered.
        bool done = built == 3 || !SpawnManager.instance!.IsSpawningStarted() && !CanBuild(["Gun Tower 1"], Tiles);
        if (CanStartWave() && done) Hands.SendWave();
    }
}
