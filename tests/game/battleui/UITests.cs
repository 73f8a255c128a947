/*
 * Plays touches, drags and mouse clicks into a headless battle screen and checks which of them
 * reach the field and which are swallowed by the interface, an open menu or target mode. Each test
 * opens its own host through BattleScreen.Open, sends input at screen points, and then reads
 * static state such as UIBuildButton.isOn, which tells whether the build pie is open, and
 * UI.GetSelectedTower.
 */
namespace Korvanta.Game.Tests;

public sealed class UITests
{
    [Fact]
    public void ATouchThatBeginsOnTheInterfaceIsIgnoredToItsEnd()
    {
        using HeadlessHost host = BattleScreen.Open();
        host.UsesFinger = true;
        host.Drag(HeadlessHost.PointOf("Stats"), BattleScreen.FreeTile());
        Assert.False(UIBuildButton.isOn);
    }

    [Fact]
    public void AFingerThatDragsTheCameraDoesNotTap()
    {
        using HeadlessHost host = BattleScreen.Open();
        host.UsesFinger = true;
        Vector2 tile = BattleScreen.FreeTile();
        host.Press(tile);
        // The finger goes 60 up and comes back to its starting point before it lifts, so a check
        // of the press and release points alone would take this for a tap. The travel in between
        // has to count.
        host.DragTo(tile + new Vector2(0, 60));
        host.DragTo(tile);
        host.Release(tile);
        Assert.False(UIBuildButton.isOn);
    }

    [Fact]
    public void WithTwoFingersDownTheMouseIsReadInstead()
    {
        using HeadlessHost host = BattleScreen.Open();
        Vector2 tile = BattleScreen.FreeTile();
        host.Play(new InputEvent.FingerChanged(1, TouchPhase.Began, new Vector2(40, 300)));
        host.Play(new InputEvent.FingerChanged(2, TouchPhase.Began, new Vector2(60, 300)));
        host.Play(new InputEvent.FingerChanged(1, TouchPhase.Ended, tile));
        Assert.False(UIBuildButton.isOn);

        host.MoveMouse(tile);
        // Finger 2 is still down and the button is not released before the assert, so the mouse
        // press alone has to open the pie.
        host.Play(new InputEvent.MouseButtonChanged(MouseButton.Left, true));
        Assert.True(UIBuildButton.isOn);
    }

    [Fact]
    public void ATapBesideASelectedTowerOnlyClearsTheSelection()
    {
        using HeadlessHost host = BattleScreen.Open();
        UnitTower gun = BattleScreen.Build(host, BattleScreen.FreeTile());
        host.Click(HeadlessHost.PointOf(gun.Transform.Position));

        host.Click(BattleScreen.FreeTile(1));
        Assert.Equal((null, false, false), (UI.GetSelectedTower(), UITowerInfo.isOn, UIBuildButton.isOn));
        // The same tile is clicked twice: the first click is spent on dropping the selection, and
        // only the second opens the pie.
        host.Click(BattleScreen.FreeTile(1));
        Assert.True(UIBuildButton.isOn);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnOpenMenuTakesEveryClickMeantForTheFieldBeneathIt(bool finger)
    {
        using HeadlessHost host = BattleScreen.Open();
        UnitTower gun = BattleScreen.Build(host, BattleScreen.FreeTile());
        host.UsesFinger = finger;
        Vector3 camera = Camera.Main!.Transform.Position;
        host.Click("Pause");
        host.Click(HeadlessHost.PointOf(gun.Transform.Position));
        // The rightmost free tile lies beside the pause page, on its veil alone.
        Vector2 field = BattleScreen.FreeTile(^1);
        host.Click(field);
        host.Drag(field, field - new Vector2(200, 0));
        Assert.Equal((null, false, camera), (UI.GetSelectedTower(), UIBuildButton.isOn, Camera.Main.Transform.Position));

        // The same click now selects the tower, which shows that the menu, not a badly aimed
        // point, held back the earlier one.
        host.Click("Resume");
        host.Click(HeadlessHost.PointOf(gun.Transform.Position));
        Assert.Same(gun, UI.GetSelectedTower());
    }

    [Fact]
    public void TargetModeBlocksTapsFromTheFrameAfterItStartsToTheFrameAfterItEnds()
    {
        using HeadlessHost host = BattleScreen.Open();
        UI ui = UI.instance!;
        ui.OnAbilityTargetSelectMode(true);
        // The flag does not follow the call at once: it is still false here and turns true with
        // the next frame.
        Assert.False(ui.abilityTargetSelecting);
        host.Frames(1);
        Assert.True(ui.abilityTargetSelecting);
        host.Click(BattleScreen.FreeTile());
        Assert.False(UIBuildButton.isOn);

        ui.OnAbilityTargetSelectMode(false);
        host.Frames(1);
        host.Click(BattleScreen.FreeTile());
        Assert.True(UIBuildButton.isOn);
    }

    [Fact]
    public void EachFirstPersonChangeSaysItIsNotSupportedAndClosesThePie()
    {
        using HeadlessHost host = BattleScreen.Open();
        host.Click(BattleScreen.FreeTile());
        UI.instance!.OnFPSMode(true);
        UI.instance.OnFPSMode(false);
        // A count of two shows that switching the mode off is answered just like switching it on.
        Assert.Equal(2, UIGameMessage.instance!.msgList.Count(line => line.Get<Text>().Value == "FPS mode is not supported in mobile"));
        Assert.False(UIBuildButton.isOn);
    }
}
