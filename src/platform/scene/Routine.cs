namespace Korvanta.Platform;

/// <summary>What a routine yields: when it wants to go on.</summary>
public readonly struct Wait
{
    private Wait(WaitPhase phase, float duration = 0) => (Phase, Duration) = (phase, duration);

    /// <summary>Until the next frame, also while the game is paused.</summary>
    public static Wait Frame => default;

    /// <summary>Until the end of the next physics step.</summary>
    public static Wait PhysicsStep => new(WaitPhase.PhysicsStep);

    /// <summary>Until the end of this frame, or of the next when this one is already ending.</summary>
    public static Wait EndOfFrame => new(WaitPhase.EndOfFrame);

    internal WaitPhase Phase { get; }

    internal float Duration { get; }

    /// <summary>For a span of game time; 0 or less waits a frame.</summary>
    public static Wait Seconds(float seconds) => new(WaitPhase.Frame, seconds);
}

internal enum WaitPhase
{
    Frame,
    PhysicsStep,
    EndOfFrame,
}

/// <summary>A started sequence of steps and waits.</summary>
public sealed class Routine
{
    private readonly IEnumerator<Wait> steps;
    private readonly int spell;
    private bool ended;

    internal Routine(Component owner, IEnumerator<Wait> steps)
    {
        Owner = owner;
        this.steps = steps;
        spell = owner.Object.Spell;
    }

    public bool IsRunning => !ended && spell == Owner.Object.Spell && !Owner.IsDestroyed;

    internal Component Owner { get; }

    internal Wait Waiting { get; private set; }

    public void Stop() => ended = true;

    /// <summary>Runs to the next wait; false when there is none.</summary>
    internal bool Advance()
    {
        try
        {
            if (steps.MoveNext())
            {
                Waiting = steps.Current;
                return IsRunning;
            }
        }
        catch (Exception failure) when (Run.Survives(failure, Owner.Object))
        {
        }

        ended = true;
        return false;
    }
}
