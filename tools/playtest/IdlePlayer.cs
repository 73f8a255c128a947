namespace Korvanta.Tools;

/// <summary>Only sends waves, as early as the screen lets it: whenever the spawn button is shown.</summary>
public sealed class IdlePlayer : PlaytestPlayer
{
    public override void Act() => SendWave();
}
