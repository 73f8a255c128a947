namespace Korvanta.Platform;

/// <summary>Time in seconds. Game time follows <see cref="Scale"/>; real time does not.</summary>
public static class Clock
{
    /// <summary>The most real time that one frame may advance.</summary>
    public const float LongestFrame = 0.1f;

    /// <summary>The shortest physics step, which still lets a long frame end.</summary>
    public const float ShortestStep = 0.0001f;

    private static float frameDelta;
    private static double unstepped;

    /// <summary>How fast game time runs: 0 pauses it. Time never runs backwards.</summary>
    public static float Scale
    {
        get;
        set => field = value >= 0 && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "The time scale must be 0 or more");
    } = 1;

    /// <summary>The game time between two physics steps. One of no time would leave a frame stepping for ever.</summary>
    public static float Step
    {
        get;
        set => field = value >= ShortestStep && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, $"A physics step must last at least {ShortestStep} s");
    } = 0.02f;

    /// <summary>The game time that this frame advances; inside a physics step, the step.</summary>
    public static float Delta => InPhysicsStep ? Step : frameDelta;

    /// <summary>The real time that this frame advances.</summary>
    public static float RealDelta { get; private set; }

    /// <summary>Game time since the run began.</summary>
    public static float Now => (float)Exact;

    /// <summary>Real time since the run began.</summary>
    public static float RealNow => (float)RealExact;

    /// <summary>The date and time on the player's wall.</summary>
    public static DateTime LocalTime => Device.Current.LocalTime;

    public static long FrameCount { get; private set; }

    internal static double Exact { get; private set; }

    internal static double RealExact { get; private set; }

    internal static long StepCount { get; private set; }

    internal static bool InPhysicsStep { get; private set; }

    /// <summary>How far game time has got towards the next physics step, 0 to 1.</summary>
    internal static float StepFraction => (float)(unstepped / Step);

    internal static void BeginFrame(float realSeconds)
    {
        FrameCount++;
        RealDelta = Math.Clamp(realSeconds, 0, LongestFrame);
        RealExact += RealDelta;
        frameDelta = RealDelta * Scale;
        Exact += frameDelta;
        unstepped += frameDelta;
    }

    /// <summary>Ends the step that is running, and begins another while the frame has time for one.</summary>
    internal static bool NextStep()
    {
        InPhysicsStep = unstepped >= Step;
        if (!InPhysicsStep) return false;
        unstepped -= Step;
        StepCount++;
        return true;
    }
}
