namespace Korvanta.Game;

/// <summary>Turns its object slowly about the vertical axis, in real time, for the island behind the menus.</summary>
public sealed class Orbit : Component
{
    /// <summary>Degrees per second.</summary>
    public float speed = 4;

    protected override void OnFrame() => Transform.LocalRotation = Rotations.FromEuler(0, speed * Clock.RealNow, 0);
}
