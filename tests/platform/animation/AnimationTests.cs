/*
 * Tests three animation players by the height of one object. Open puts the player under test on
 * Figure, whose child Arm is moved by the clips' tracks. Each clip holds Arm at its own height, so
 * Lift tells which clip is showing: 1 for low, 2 for high, 3 for highest and 0 for none.
 */
namespace Korvanta.Platform.Tests;

public sealed class AnimationTests
{
    private static readonly (string, string) Clips = ("animations/all.yaml", """
        low: { length: 1, tracks: { Arm: { y: [[0, 1]] } } }
        high: { length: 0.5, tracks: { Arm: { y: [[0, 2]] } } }
        highest: { length: 0.5, tracks: { Arm: { y: [[0, 3]] } } }
        """);

    /// <summary>
    /// Arm rests at a height of 10 and clips add to that, so the rest is taken off.
    /// </summary>
    private static float Lift => Scene.Find("Arm")!.Transform.LocalPosition.Y - 10;

    [Fact]
    public void AHigherLayerShowsUntilItHasRunOut()
    {
        using HeadlessHost host = Open("ClipPlayer: { clips: { walk: low, hit: high } }");
        ClipPlayer player = Scene.Find<ClipPlayer>()!;
        (player["walk"]!.Loops, player["hit"]!.Layer) = (true, 3);
        player.Play("hit");
        player.Play("walk");

        // hit lasts 0.5 seconds, so it covers walk at 0.4 and is over at 0.6, although walk was
        // started later.
        Assert.Equal([2, 1], [LiftAfter(host, 0.4f), LiftAfter(host, 0.2f)]);
        player.Stop();
        Assert.Equal(0, Lift);
    }

    [Fact]
    public void ATriggerPlaysTheReplacedClipAndTheChartMovesOn()
    {
        using HeadlessHost host = Open("StateAnimator: { chart: { first: Idle, triggers: { Go: Shoot }, states: { Idle: {}, Shoot: { clip: high, next: Idle } } } }");
        StateAnimator animator = Scene.Find<StateAnimator>()!;
        animator.Replace("high", host.Run.Content.Load<AnimationClip>("highest"));
        animator.Fire("Go");

        Assert.Equal([3, 0], [LiftAfter(host, 0.4f), LiftAfter(host, 0.2f)]);
        Assert.Equal("Idle", animator.State);
    }

    [Fact]
    public void AQueuedAnimationWaitsForTheEndOfALoop()
    {
        using HeadlessHost host = Open("SkeletonPlayer: { animations: { idle: low, ready: high } }");
        SkeletonPlayer figure = Scene.Find<SkeletonPlayer>()!;
        figure.Play("idle", loops: true);
        host.Seconds(1.5f);
        figure.Queue("ready", loops: true);

        // The loop is 1 second long and was queued behind at 1.5, so idle still shows at 1.9 and
        // ready has taken over by 3.9.
        Assert.Equal([1, 2], [LiftAfter(host, 0.4f), LiftAfter(host, 2)]);
    }

    /// <summary>
    /// Moves the run on, so calls in one list add up and their order matters.
    /// </summary>
    private static float LiftAfter(HeadlessHost host, float seconds)
    {
        host.Seconds(seconds);
        return Lift;
    }

    private static HeadlessHost Open(string player)
    {
        HeadlessHost host = Sandbox.Start(Clips);
        host.OpenWritten($"children: {{ Figure: {{ {player}, children: {{ Arm: {{ position: [0, 10, 0] }} }} }} }}");
        return host;
    }
}
