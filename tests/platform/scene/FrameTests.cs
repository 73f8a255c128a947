/*
 * Drives the frame loop by hand and checks what runs, in which order and after how much time. Many
 * tests attach a Probe that reports its hooks, or start After, a routine that waits once and then
 * acts, and compare the record with the expected one. Clock, Screen and Scene are static, so one
 * test starts a second host to see that settings of the first do not reach it.
 */
namespace Korvanta.Platform.Tests;

public sealed class FrameTests
{
    [Fact]
    public void AFrameRunsItsPhasesInOrder()
    {
        using HeadlessHost host = Sandbox.Start();
        List<string> seen = [];
        Probe probe = new SceneObject("A").Add(new Probe { report = seen.Add });
        // The routines are started in an order unlike the expected one, so the phases must decide
        // when each runs. The two that wait for the end of the frame keep their starting order,
        // which puts Destroy after the last entry.
        probe.Start(After(Wait.EndOfFrame, () => seen.Add("end of frame")));
        probe.Start(After(Wait.Frame, () => seen.Add("routine")));
        probe.Start(After(Wait.PhysicsStep, () => seen.Add($"step routine {Clock.Delta}")));
        probe.Start(After(Wait.EndOfFrame, probe.Object.Destroy));

        // 0.045 seconds hold two steps of 0.02 and leave 0.005 over. The step routine runs after
        // the first step, before the second.
        host.Run.Frame(0.045f);

        Assert.Equal(
            ["create", "activate", "first", "step", "step routine 0.02", "step", "frame", "routine", "late", "end of frame", "deactivate", "destroy"],
            seen);
        Assert.False(probe.Exists());
        Assert.Empty(Scene.Roots);
    }

    [Fact]
    public void SecondsFollowTheTimeScaleAndALongFrameIsCut()
    {
        using HeadlessHost host = Sandbox.Start();
        List<string> seen = [];
        Probe probe = new SceneObject("A").Add<Probe>();
        probe.Start(After(Wait.Seconds(1), () => seen.Add("second")));
        probe.Start(After(Wait.Seconds(0), () => seen.Add("zero")));

        // At scale 0 a wait of zero seconds still ends, while a wait of one second makes no
        // progress.
        Clock.Scale = 0;
        host.Seconds(2);
        Clock.Scale = 3;
        // Uncut, five seconds at scale 3 would count as 15 and end the wait at once. That "second"
        // is still missing after 13 more frames shows how little of the long frame counts.
        host.Run.Frame(5);
        host.Frames(13);
        Assert.Equal(["zero"], seen);
        host.Frames(1);
        Assert.Equal(["zero", "second"], seen);

        Assert.All([-1, float.NaN, float.PositiveInfinity], scale => Assert.Throws<ArgumentOutOfRangeException>(() => Clock.Scale = scale));
        Assert.All([0, -0.02f, float.NaN], step => Assert.Throws<ArgumentOutOfRangeException>(() => Clock.Step = step));
        // The refused values must leave the earlier settings in place.
        Assert.Equal((3, 0.02f), (Clock.Scale, Clock.Step));
    }

    // A routine waiting for seconds is changed while its time has not yet come, and then again when it has.
    [Theory]
    [InlineData("parent off and on", 0, false)]
    [InlineData("destroyed", 0, false)]
    [InlineData("stopped", 0, false)]
    [InlineData("component disabled", 0, true)]
    [InlineData("parent off and on", 0.5f, false)]
    [InlineData("stopped", 0.5f, false)]
    [InlineData("component disabled", 0.5f, true)]
    public void ARoutineLivesAsLongAsItsObjectStaysActive(string change, float seconds, bool resumes)
    {
        using HeadlessHost host = Sandbox.Start();
        SceneObject parent = new("Parent");
        Probe probe = new SceneObject("A", parent.Transform).Add<Probe>();
        probe.Start(After(seconds > 0 ? Wait.Seconds(seconds) : Wait.Frame, probe.Bump));
        // Ten frames have to stay short of the half second and the 60 after the change have to
        // pass it. For a frame wait none run first, so the change comes before the routine can
        // resume.
        host.Frames(seconds > 0 ? 10 : 0);

        if (change == "destroyed") parent.Destroy();
        else if (change == "stopped") probe.StopRoutines();
        else if (change == "component disabled") probe.Enabled = false;
        else (parent.Active, parent.Active) = (false, true);
        host.Frames(seconds > 0 ? 60 : 2);

        // Disabling the component leaves the routine running, but switching the parent off ends it
        // for good, even when it is switched on again at once.
        Assert.Equal(resumes ? 1 : 0, probe.count);
    }

    [Fact]
    public void AFailingHookIsLoggedWithItsObjectAndTheFrameGoesOn()
    {
        using HeadlessHost host = Sandbox.Start(new HeadlessOptions { ThrowsFailures = false });
        List<string> seen = [];
        // Only the "frame" hook throws, so Broken is set up normally and fails once in the single
        // frame. ThrowsFailures is off so that the failure lands in host.Errors instead of ending
        // the test.
        new SceneObject("Broken").Add(new Probe { report = hook => _ = hook == "frame" ? throw new InvalidOperationException("oops") : 0 });
        new SceneObject("Sound").Add(new Probe { report = seen.Add });

        host.Frames(1);

        Assert.Contains("frame", seen);
        Assert.StartsWith("Broken: System.InvalidOperationException: oops", Assert.Single(host.Errors));
    }

    [Fact]
    public void ScenesLoadByAnyLetterCaseAndAnUnknownOrHeldOneChangesNothing()
    {
        using HeadlessHost host = Sandbox.Start(("scenes/all.yaml", "One: { children: { A: {}, Kept: {} } }\nTwo: { children: { B: {} } }"));
        host.Open("oNE");
        Scene.Find("Kept")!.KeepAcrossScenes();
        host.Open("Three");
        // A held load waits through the three frames with One still open, and goes ahead in the
        // first frame after Held is cleared.
        SceneLoad load = Scene.Load("Two", held: true);
        host.Frames(3);
        Assert.Equal("One", Scene.Name);
        Assert.Contains("Three", Assert.Single(host.Errors));

        load.Held = false;
        host.Frames(1);
        // A closes with its scene, while Kept stays and comes before the roots of the new one.
        Assert.Equal(["Kept", "B"], Scene.Roots.Select(root => root.Object.Name));
        Assert.Equal(["Scene \"One\" opens", "Scene \"Two\" opens"], host.Logged.Where(line => line.StartsWith("Scene ", StringComparison.Ordinal)));
    }

    [Fact]
    public void ASecondRunStartsClean()
    {
        // The block disposes the first host before the second starts.
        using (HeadlessHost first = Sandbox.Start())
        {
            Clock.Scale = 3;
            Screen.Fit(2560, 1080);
            first.Frames(5);
        }

        using HeadlessHost second = Sandbox.Start();
        Assert.Equal((1f, 0f, 1280), (Clock.Scale, Clock.Now, Screen.Width));
    }

    [Fact]
    public void WhatMovesInStepsIsDrawnBetweenItsLastTwoPoses()
    {
        using HeadlessHost host = Sandbox.Start();
        SceneObject mover = new("Mover");
        mover.Add(new Probe { report = hook => { if (hook == "step") mover.Transform.Position += Maths.Right; } });

        // Two steps of 0.02 move it to 1 and then 2, and the 0.01 left over is half a step, so it
        // is drawn at 1.5 although its position is 2.
        host.Run.Frame(0.05f);

        Sandbox.AssertNear(new Vector3(1.5f, 0, 0), mover.Transform.DrawnPose.Position);
    }

    private static IEnumerator<Wait> After(Wait wait, Action action)
    {
        yield return wait;
        action();
    }
}
