namespace Korvanta.Tools;

/// <summary>Builds three guns on the best tiles and never upgrades them.</summary>
public sealed class LazyPlayer : PlaytestPlayer
{
    private int built;

    public override void Act()
    {
        if (built < 3 && Build("Gun Tower 1", Tiles)) built++;

        // Short of three guns the waves still go once no other gun can be built, as where none is offered.
        if (Awaited && (built == 3 || !CanBuild(["Gun Tower 1"], Tiles))) SendWave();
    }
}
