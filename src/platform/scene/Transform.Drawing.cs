namespace Korvanta.Platform;

public sealed partial class Transform
{
    private Pose beforeStep;
    private long movedInStep = -1;

    /// <summary>Where to draw it: what moves in physics steps is shown between its last two poses.</summary>
    public Pose DrawnPose
    {
        get
        {
            Pose own = movedInStep == Clock.StepCount ? Pose.Blend(beforeStep, local, Clock.StepFraction) : local;
            own.Position += Origin;
            return Parent is null ? own : Parent.DrawnPose.Carry(own);
        }
    }

    internal void ForgetMotion() => movedInStep = -1;

    private void RememberMotion()
    {
        if (!Clock.InPhysicsStep)
        {
            ForgetMotion();
        }
        else if (movedInStep != Clock.StepCount)
        {
            movedInStep = Clock.StepCount;
            beforeStep = local;
        }
    }
}
