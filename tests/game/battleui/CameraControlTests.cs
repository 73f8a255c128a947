/*
 * Moves the camera rig with keys, finger, wheel and right mouse button, and checks its speed, its
 * glide, its limits and the times when it must stay still. Each test opens a battle with its menus
 * through MenuField before it touches Rig or X, since both read the current CameraControl
 * instance. Sideways movement is measured as the change of X over a known number of frames.
 */
namespace Korvanta.Game.Tests;

public sealed class CameraControlTests
{
    private static CameraControl Rig => CameraControl.instance!;

    private static float X => Rig.Transform.Position.X;

    /// <summary>
    /// Returns how far the rig moved along X. The press counts as the first frame, hence one fewer
    /// is run after it.
    /// </summary>
    private static float HoldRight(HeadlessHost host, int frames)
    {
        float from = X;
        host.Play(new InputEvent.KeyChanged(Key.Right, true));
        host.Frames(frames - 1);
        host.Play(new InputEvent.KeyChanged(Key.Right, false));
        return X - from;
    }

    /// <summary>
    /// At 5 units a second, 30 frames of 1/60 s give 2.5 units at normal and triple speed alike.
    /// With time stopped, a fixed step of 0.015 s a frame stands in and gives 2.25.
    /// </summary>
    [Theory]
    [InlineData(1f, 5 / 60f)]
    [InlineData(3f, 5 / 60f)]
    [InlineData(0f, 5 * 0.015f)]
    public void KeysPanAtTheSameSpeedWhateverTheTimeScale(float scale, float perFrame)
    {
        using HeadlessHost host = MenuField.Open();
        Clock.Scale = scale;
        Assert.Equal(perFrame * 30, HoldRight(host, 30), 2);
    }

    [Theory]
    [InlineData("Pause Menu", false)]
    [InlineData("Win Menu", false)]
    [InlineData("Lose Menu", false)]
    [InlineData("Revive Menu", true)]
    [InlineData("Rate Prompt", true)]
    public void ThePauseWinAndLoseMenusFreezeTheRigAndTheOthersDoNot(string menu, bool moves)
    {
        using HeadlessHost host = MenuField.Open();
        Action show = menu switch
        {
            "Pause Menu" => UIPauseMenu.Show,
            "Win Menu" => UIGameWinMenu.Show,
            "Lose Menu" => UIGameOverMenu.Show,
            "Revive Menu" => () => UIGameReviveMenu.ShowResultMesRevive(AdsMesType.SHOW_REQUEST),
            _ => UIGameReviewMenu.Show,
        };
        show();
        // A free rig covers 1.5 units or more in 20 frames, so 0.5 clearly separates moving from
        // frozen.
        Assert.Equal(moves, HoldRight(host, 20) > 0.5f);
    }

    [Fact]
    public void ASwipeGlidesOnAndDiesAwayAndASlowDragStopsAtOnce()
    {
        using HeadlessHost host = MenuField.Open();
        host.UsesFinger = true;
        Vector2 start = new(640, 200);

        // The finger stays down until the end of the test: the glide starts when it stops moving,
        // not when it lifts. Steps of 20 units are far above the slow limit.
        host.Press(start);
        host.DragTo(start + new Vector2(-20, 0));
        host.DragTo(start + new Vector2(-40, 0));
        float swiped = X;
        host.Frames(1);
        float glide1 = X - swiped;
        host.Frames(10);
        float glide2 = X - swiped - glide1;
        Assert.True(glide1 > 0 && glide2 > 0, $"{glide1} {glide2}");
        host.Frames(60);
        float settled = X;
        host.Frames(10);
        Assert.True(Math.Abs(X - settled) < 0.01f);

        // Under about 3.2 units a frame the pan stops in the frame it is seen.
        host.DragTo(start + new Vector2(-43, 0));
        // From -40 to -43 is a step of 3 units, just under that limit.
        float slow = X;
        host.Frames(5);
        Assert.Equal(slow, X, 3);
        host.Release(start + new Vector2(-43, 0));
    }

    [Fact]
    public void ASelectedTowerFreezesTheRigAndTheFingerOnTheInterfaceLeavesItStill()
    {
        using HeadlessHost host = MenuField.Open();
        host.UsesFinger = true;
        // Any tower will do, as only the selection matters; one is made if the scene holds none.
        GameControl.instance!.selectedTower = Scene.FindAll<UnitTower>(includeInactive: true).FirstOrDefault() ?? new SceneObject("Tower").Add<UnitTower>();
        float before = X;
        host.Drag(new Vector2(640, 200), new Vector2(500, 200));
        Assert.Equal(before, X);

        GameControl.instance.selectedTower = null;
        UIPauseMenu.Show();
        UIPauseMenu.Hide();
        SceneObject bar = new("Cover", Scene.Find("MainCanvas")!.Transform);
        bar.Add(new Rect { Size = new Vector2(1280, 720) }).Object.Add(new Image { TakesPointer = true });
        // The cover fills the 1280 by 720 screen and takes the pointer, so this drag begins on the
        // interface. The frames after it would reveal a late glide.
        host.Drag(new Vector2(640, 200), new Vector2(500, 200));
        host.Frames(10);
        Assert.Equal(before, X);
    }

    [Fact]
    public void TheWheelZoomsWithinItsLimits()
    {
        using HeadlessHost host = MenuField.Open();
        for (int notch = 0; notch < 200; notch++) host.Play(new InputEvent.WheelTurned(1));
        // Zoom is kept as a negative distance along the rig's local Z, so the nearest limit is
        // -minZoomDistance.
        Assert.Equal(-Rig.minZoomDistance, Rig.currentZoom);
        for (int notch = 0; notch < 400; notch++) host.Play(new InputEvent.WheelTurned(-1));
        Assert.Equal(-Rig.maxZoomDistance, Rig.currentZoom);
        // currentZoom changes at once, but the camera itself needs time to travel there.
        host.Seconds(3);
        Assert.Equal(-Rig.maxZoomDistance, Rig.camT!.LocalPosition.Z, 1);
    }

    [Fact]
    public void TheRightButtonTurnsTheRigWithinItsPitchLimits()
    {
        using HeadlessHost host = MenuField.Open();
        host.MoveMouse(new Vector2(600, 400));
        host.Play(new InputEvent.MouseButtonChanged(MouseButton.Right, true));
        host.MoveMouse(new Vector2(630, 400));
        // One unit of pointer movement turns the rig by one degree.
        Assert.Equal(30, Rig.Transform.Rotation.ToEuler().Y, 0);

        // Moving by 400 would ask for far more pitch than allowed, so it stops at the limit.
        host.MoveMouse(new Vector2(630, 0));
        Assert.Equal(Rig.maxRotateAngle, Rig.Transform.Rotation.ToEuler().X, 1);

        // Past the limit the start moves, so the way back answers at once.
        host.MoveMouse(new Vector2(630, 10));
        Assert.Equal(Rig.maxRotateAngle - 10, Rig.Transform.Rotation.ToEuler().X, 0);
        host.Play(new InputEvent.MouseButtonChanged(MouseButton.Right, false));
    }

    /// <summary>
    /// The limit shrinks by about 13 for each 1 of width over height. At 2560 by 1080 that would
    /// give about -1.3 and put the maximum below the minimum, so it is held at 0.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, 12.18f)]
    [InlineData(1920, 1080, 6.39f)]
    [InlineData(2340, 1080, 1.34f)]
    [InlineData(2560, 1080, 0f)]
    public void TheXLimitFollowsTheScreensShapeAndNeverCrosses(int width, int height, float limit)
    {
        using HeadlessHost host = MenuField.Open();
        Screen.Fit(width, height);
        host.Frames(1);
        Assert.Equal((limit, -limit), (MathF.Round(Rig.maxPosX, 2), MathF.Round(Rig.minPosX, 2)));
    }
}
