namespace Korvanta.Tools;

/// <summary>The mix of families, and flak once flyers have been seen on the field.</summary>
public sealed class SensiblePlayer() : MixPlayer("Gun Tower 1", "Bomb Tower 1", "Gun Tower 1", "Laser Tower 1", "Slow Tower 1")
{
    protected override void Look()
    {
        if (Walkers.Any(creep => creep.flying)) Join("Flak Tower 1");
    }
}
