namespace Korvanta.Tools;

/// <summary>Builds three guns on the best tiles and never upgrades them.</summary>
public sealed class LazyPlayer : PlaytestPlayer
{
    private int built;

    public override void Act()
    {
        if (built < 3 && Build("Gun Tower 1", Tiles)) built++;
        if (CanStartWave() && built == 3) Hands.SendWave();
    }
}
