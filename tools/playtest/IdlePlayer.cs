namespace Korvanta.Tools;

/// <summary>Only starts waves, as early as the battle lets it.</summary>
public sealed class IdlePlayer : PlaytestPlayer
{
    public override void Act() => Hands.SendWave();
}
