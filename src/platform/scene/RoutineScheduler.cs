namespace Korvanta.Platform;

/// <summary>Keeps the waiting routines, and resumes those of one phase in the order in which they began to wait.</summary>
internal sealed class RoutineScheduler
{
    // A frame's worth of float error must not cost a whole further frame.
    private const double Tolerance = 1e-6;

    private readonly List<Entry>[] waiting = [[], [], []];
    private readonly List<Routine> advancing = [];

    public Routine Start(Component owner, IEnumerator<Wait> steps)
    {
        Routine routine = new(owner, steps);
        if (owner.Object.IsActiveInScene)
        {
            Advance(routine);
        }
        else
        {
            Log.Error($"{owner} cannot start a routine while its object is inactive");
            routine.Stop();
        }

        return routine;
    }

    public void StopAll(Component owner)
    {
        foreach (Routine routine in waiting.SelectMany(list => list).Select(entry => entry.Routine).Concat(advancing))
        {
            if (routine.Owner == owner) routine.Stop();
        }
    }

    public void Resume(WaitPhase phase)
    {
        List<Entry> entries = waiting[(int)phase];
        int count = entries.Count, kept = 0;
        long turn = Turn(phase);
        for (int i = 0; i < count; i++)
        {
            // One that is not due is kept without a look at its routine: in a crowd, each look costs a trip to memory.
            Entry entry = entries[i];
            if (turn < entry.Turn || Clock.Exact < entry.Time) entries[kept++] = entry;
            else if (entry.Routine.IsRunning) Advance(entry.Routine);
        }

        entries.RemoveRange(kept, count - kept);
    }

    private static long Turn(WaitPhase phase) => phase == WaitPhase.PhysicsStep ? Clock.StepCount : Clock.FrameCount;

    private void Advance(Routine routine)
    {
        advancing.Add(routine);
        bool goesOn = routine.Advance();
        advancing.RemoveAt(advancing.Count - 1);
        if (!goesOn) return;

        Wait wait = routine.Waiting;
        long turn = Turn(wait.Phase) + (wait.Phase == WaitPhase.EndOfFrame ? 0 : 1);
        double time = wait.Duration > 0 ? Clock.Exact + wait.Duration - Tolerance : 0;
        waiting[(int)wait.Phase].Add(new Entry(routine, turn, time));
    }

    private readonly record struct Entry(Routine Routine, long Turn, double Time);
}
