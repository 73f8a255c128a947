/*
 * Checks the panel of a selected tower: when its controls appear, which side its frame takes, what
 * its buttons do, and that they stay on the screen and off the ability bar. The tests build a
 * tower through the pie, select it by clicking its projected position, and then read
 * UITowerInfo.instance. Several move the main camera instead of the tower and run a frame
 * afterwards, so that the panel is laid out again from the tower's new screen position.
 */
namespace Korvanta.Game.Tests;

public sealed class UITowerInfoTests
{
    [Fact]
    public void ATowerSelectedWhileBuildingGetsItsControlsWhenItStands()
    {
        using HeadlessHost host = BattleScreen.Open();

        // The panel is hidden from the first frame on, so this also shows that the wait does not need it shown before.
        Assert.False(UITowerInfo.isOn);
        host.Click(BattleScreen.FreeTile());
        host.Click("Tower 1");
        UnitTower gun = Scene.FindAll<UnitTower>().Single(tower => !tower.IsSampleTower());
        host.Click(HeadlessHost.PointOf(gun.Transform.Position));
        // The click has to select a tower that is still being built: the panel opens, but its
        // controls stay hidden until the construction ends.
        Assert.True(gun._IsInConstruction());
        Assert.True(UITowerInfo.isOn);
        Assert.False(BattleScreen.Showing("Controls"));

        host.Until(() => !gun._IsInConstruction());
        host.Frames(1);
        Assert.True(BattleScreen.Showing("Upgrade"));
        Assert.Equal(HeadlessHost.PointOf(gun.Transform.Position), UITowerInfo.instance!.floatingButtons!.Transform.Position.AsVector2());
    }

    [Fact]
    public void TheFrameChangesSidesOnlyWhenTheTowerCrossesTheMiddle()
    {
        using HeadlessHost host = BattleScreen.Open();
        UnitTower gun = BattleScreen.Build(host, BattleScreen.FreeTile());
        UITowerInfo panel = UITowerInfo.instance!;
        host.Click(HeadlessHost.PointOf(gun.Transform.Position));
        Transform side = panel.frameT!.Parent!;
        // The frame hangs on the side away from the tower: a tower in the left half puts it under
        // anchorRight, any other under anchorLeft.
        Assert.Same(HeadlessHost.PointOf(gun.Transform.Position).X < Screen.Width / 2 ? panel.anchorRight : panel.anchorLeft, side);

        Camera.Main!.Transform.Position += new Vector3(0.2f, 0, 0);
        host.Frames(1);
        Assert.Same(side, panel.frameT.Parent);

        // Turns the tower's offset from the middle into a camera distance, taking the screen's
        // width as 20 units. A tower at three quarters of the width gives 0.25 * 20 = 5, so the
        // camera moves 5 + 2 = 7 the same way and the tower ends up past the middle.
        float across = (HeadlessHost.PointOf(gun.Transform.Position).X - Screen.Width / 2) / Screen.Width * 20;
        Camera.Main.Transform.Position += new Vector3(across + Math.Sign(across) * 2, 0, 0);
        host.Frames(1);
        Assert.NotSame(side, panel.frameT.Parent);
    }

    [Fact]
    public void TargetPriorityCyclesThroughEveryChoice()
    {
        using HeadlessHost host = BattleScreen.Open();
        UnitTower gun = BattleScreen.Build(host, BattleScreen.FreeTile());
        host.Click(HeadlessHost.PointOf(gun.Transform.Position));
        // Starting from Nearest makes the expected order definite: five clicks pass through the
        // other four choices and come back to it.
        gun.targetPriority = Unit._TargetPriority.Nearest;

        List<string> seen = [];
        for (int i = 0; i < 5; i++)
        {
            host.Click("Priority");
            seen.Add(UITowerInfo.instance!.txtTargetPriority!.Value);
        }

        Assert.Equal(["Weakest", "Toughest", "First", "Random", "Nearest"], seen);
    }

    [Fact]
    public void AFailedUpgradeSaysWhyAndTheTopLevelOffersNone()
    {
        using HeadlessHost host = BattleScreen.Open(gold: 22);
        UnitTower gun = BattleScreen.Build(host, BattleScreen.FreeTile());
        host.Click(HeadlessHost.PointOf(gun.Transform.Position));
        host.Click("Upgrade");
        Assert.Same(gun, UI.GetSelectedTower());
        Assert.Contains(UIGameMessage.instance!.msgList, line => line.Get<Text>().Value == "Insufficient Resource");
        Assert.True(BattleScreen.Showing("Upgrade"));

        // The last tier has no next step, and so no upgrade button and no price.
        UnitTower top = gun;
        while (top.ReadyToBeUpgrade() > 0) top = top.nextLevelTowerList.Count > 0 && top.nextLevelTowerList[0] is { } next ? next : top;
        UITowerInfo.Show(top, true);
        Assert.False(UITowerInfo.instance!.butUpgrade!.Active);
        Assert.False(UITowerInfo.instance.rscTooltipObj_Update!.Active);
    }

    [Fact]
    public void TheControlsStayOnTheScreenForATowerAtItsEdge()
    {
        using HeadlessHost host = BattleScreen.Open();
        UnitTower gun = BattleScreen.Build(host, BattleScreen.FreeTile());
        host.Click(HeadlessHost.PointOf(gun.Transform.Position));
        Rect row = UITowerInfo.instance!.floatingButtons!.Transform.FindChild("Buttons")!.Object.Get<Rect>();

        // The camera goes left and up until the tower stands in the screen's bottom-right corner.
        for (int i = 0; i < 400 && HeadlessHost.PointOf(gun.Transform.Position) is { } point && (point.X < Screen.Width - 12 || point.Y > 40); i++)
        {
            Camera.Main!.Transform.Position += new Vector3(point.X < Screen.Width - 12 ? -0.05f : 0, 0, point.Y > 40 ? 0.05f : 0);
            host.Frames(1);
        }

        Vector2 low = row.ToScreen(Vector2.Zero), high = row.ToScreen(Vector2.One);
        Assert.True(high.X <= Screen.Width && low.X >= 0, $"the controls run from {low.X} to {high.X}");
        Assert.True(low.Y > HeadlessHost.PointOf(gun.Transform.Position).Y, "the controls stand above the tower");
    }

    [Fact]
    public void TheControlsAndThePieOfATileJustAboveTheAbilityBarStayClearOfIt()
    {
        using HeadlessHost host = BattleScreen.Open();
        UnitTower gun = BattleScreen.Build(host, BattleScreen.FreeTile());
        float barTop = UIAbilityButton.instance!.Object.Get<Rect>().ToScreen(Vector2.One).Y;
        // The tower is brought to about 24 above the bar, close enough that controls laid out
        // around it without regard to the bar could overlap it.
        Bring(host, gun.Transform.Position, new Vector2(Screen.Width / 2f, barTop + 24));
        host.Click(HeadlessHost.PointOf(gun.Transform.Position));
        host.Frames(1);
        Rect row = UITowerInfo.instance!.floatingButtons!.Transform.FindChild("Buttons")!.Object.Get<Rect>();
        Assert.True(row.ToScreen(Vector2.Zero).Y >= barTop, $"the controls reach down to {row.ToScreen(Vector2.Zero).Y}, the bar up to {barTop}");

        // This click above the tower only clears the selection. Without it the next one, on the
        // neighbouring tile, would be used up that way and no pie would open.
        host.Click(HeadlessHost.PointOf(gun.Transform.Position) + new Vector2(0, 200));
        host.Click(HeadlessHost.PointOf(gun.Transform.Position + new Vector3(BuildManager.GetGridSize(), 0, 0)));
        Assert.True(UIBuildButton.isOn);
        host.Frames(1);
        float lowest = UIBuildButton.instance!.activeButtonList.Min(button => button.rootObj!.Get<Rect>().ToScreen(Vector2.Zero).Y);
        Assert.True(lowest >= barTop, $"the pie reaches down to {lowest}, the bar up to {barTop}");
    }

    // Walks the camera until a point of the field stands at a point of the screen.
    private static void Bring(HeadlessHost host, Vector3 world, Vector2 target)
    {
        // A point to the right of its target gives a positive off.X, so the camera moves right and
        // the point slides left. The walk ends within 6 of the target, or after 400 steps of 0.02,
        // which is 8 units along each axis, wherever the point then is.
        for (int i = 0; i < 400 && HeadlessHost.PointOf(world) - target is { } off && off.Length() > 6; i++)
        {
            Camera.Main!.Transform.Position += new Vector3(MathF.Sign(off.X) * 0.02f, 0, MathF.Sign(off.Y) * 0.02f);
            host.Frames(1);
        }
    }
}
