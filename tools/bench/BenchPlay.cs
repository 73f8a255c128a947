namespace Korvanta.Tools;

/// <summary>
/// The sensible player on a level, a frame at a time, at the battle's speed or fast-forwarded. A fresh run with the same seed plays
/// the same battle frame for frame, headless or in a window, so a moment found headless can be played to again and drawn.
/// </summary>
public sealed class BenchPlay
{
    /// <summary>The seed of every run that plays a level for measuring.</summary>
    public const int Seed = 1;

    /// <summary>A frame at 60 frames a second, the headless host's own.</summary>
    public const float FrameSeconds = 1f / 60;

    private readonly Action step;
    private readonly bool fastForward;
    private readonly PlaytestPlayer player = Playtester.Players["sensible"]();
    private readonly float started;

    private BenchPlay(int level, Action step, bool fastForward)
    {
        (this.step, this.fastForward) = (step, fastForward);
        started = Clock.Now;
        Scene.Load($"Level_{level}");
        step();
        player.Begin(level);
    }

    /// <summary>Frames played since the level opened.</summary>
    public int Frames { get; private set; }

    /// <summary>Whether the battle is still going, as a playtest counts it.</summary>
    public bool GoesOn => !GameControl.IsGameOver() && Clock.Now - started < Playtester.LongestBattle;

    /// <summary>Opens a level; a step runs one frame of the host. Fast-forward is the battle's own, as its button sets it.</summary>
    public static BenchPlay Open(int level, Action step, bool fastForward = false) => new(level, step, fastForward);

    /// <summary>The creeps on the road of what is open.</summary>
    public static int CreepsAlive() => SpawnManager.instance?.activeUnitCount ?? 0;

    /// <summary>The player's turn, outside any measured time.</summary>
    public void Turn()
    {
        Playtester.Turn(player);
        if (Clock.Scale > 0) Clock.Scale = fastForward ? UI.GetFFTime() : 1;
    }

    /// <summary>One frame of the game.</summary>
    public void Step()
    {
        step();
        Frames++;
    }

    /// <summary>The player's turn and a frame.</summary>
    public void Next()
    {
        Turn();
        Step();
    }

    /// <summary>Plays on to a frame, or to the battle's end.</summary>
    public void PlayTo(int frame)
    {
        while (Frames < frame && GoesOn) Next();
    }
}
