/*
 * Checks the panel that offers towers, in both its modes: a pie of buttons around a tapped tile,
 * and a bar from which towers are dragged. Tests tap a tile or the open field, then compare the
 * panel's buttons with BuildManager's towers and with what stands in the scene. buttonList holds
 * the buttons for the towers on offer, and activeButtonList those of the open pie. Drag mode is
 * set through setUp, the level's options or buildMode, and OfferingFirst cuts down the towers a
 * level offers.
 */
using System.Globalization;

namespace Korvanta.Game.Tests;

public sealed class UIBuildButtonTests
{
    /// <summary>
    /// Expected points around a tile at (100, 100). One button stands 50 above it; two stand 50 to
    /// each side and 10 up, the right one first. Three lie on a circle of radius 47.25, a third of
    /// a turn apart: about (140.9, 76.4), (100, 147.25) and (59.1, 76.4).
    /// </summary>
    public static TheoryData<int, Vector3[]> Pies => new()
    {
        { 1, [new(100, 150, 0)] },
        { 2, [new(150, 110, 0), new(50, 110, 0)] },
        { 3, [new(100 + 47.25f * MathF.Sin(MathF.PI / 3), 100 - 47.25f * MathF.Cos(MathF.PI / 3), 0), new(100, 147.25f, 0), new(100 - 47.25f * MathF.Sin(MathF.PI / 3), 100 - 47.25f * MathF.Cos(MathF.PI / 3), 0)] },
    };

    [Theory]
    [MemberData(nameof(Pies))]
    public void ThePieSetsOneButtonAboveTwoBesideAndMoreAroundTheTile(int count, Vector3[] expected)
    {
        using HeadlessHost host = BattleScreen.Open();
        List<Vector3> points = UIBuildButton.instance!.GetPieMenuPos(count, new Vector3(100, 100, 0), 120, 45);
        Assert.Equal(expected.Length, points.Count);
        // Order matters as well as place, since point i is compared with expected point i. The
        // small tolerance allows for float rounding in the sines and cosines.
        for (int i = 0; i < points.Count; i++) Assert.True(Vector3.Distance(expected[i], points[i]) < 0.01f, $"button {i} at {points[i]}");
    }

    [Fact]
    public void ThePieFollowsItsTileAndATapOffThePadsClosesIt()
    {
        using HeadlessHost host = BattleScreen.Open();
        host.Click(BattleScreen.FreeTile());
        Vector2 before = HeadlessHost.PointOf("Tower 1");

        // The camera moves right, so the tile slides left on the screen and the pie has to go with
        // it.
        Camera.Main!.Transform.Position += new Vector3(0.5f, 0, 0);
        host.Frames(1);
        Assert.True(HeadlessHost.PointOf("Tower 1").X < before.X - 5);

        host.Click(new Vector2(40, 300));
        Assert.False(UIBuildButton.isOn);
        // Closing the pie must also drop the chosen tile, not just hide the buttons.
        Assert.Null(BuildManager.GetBuildInfo());
    }

    [Fact]
    public void AFailedBuildShowsItsReasonAndKeepsThePieOpen()
    {
        using HeadlessHost host = BattleScreen.Open(gold: 5);
        host.Click(BattleScreen.FreeTile());
        host.Click("Tower 1");
        Assert.True(UIBuildButton.isOn);
        Assert.Contains(UIGameMessage.instance!.msgList, line => line.Get<Text>().Value == "Insufficient Resource");
    }

    [Fact]
    public void ATowerThatAPerkUnlocksGetsAButtonBesideTheLast()
    {
        using HeadlessHost host = BattleScreen.Open();
        UIBuildButton panel = UIBuildButton.instance!;
        LudoraButton last = panel.buttonList[^1];

        UnitTower wall = TowerDB.Load().Find(tower => tower.unitName == "Wall")!;
        UIBuildButton.AddNewTower(wall);
        LudoraButton added = panel.buttonList[^1];
        // An added button is named after its index in the list, counted from zero. Here six
        // buttons came before it; in a level with two towers the added one is button2.
        Assert.Equal("button6", added.rootObj!.Name);
        // Buttons stand 55 apart, so the new one continues the row to the right.
        Assert.Equal(last.rootT!.LocalPosition + new Vector3(55, 0, 0), added.rootT!.LocalPosition);
        Assert.Same(wall.iconSprite, added.imageIcon!.Sprite);
    }

    [Fact]
    public void ALevelOfferingTwoTowersBarsTwoButtonsAndAPerksTowerTakesTheThird()
    {
        using HeadlessHost host = OfferingFirst(2);
        // The mode changes after the battle has opened, so frames must pass for the panel to lay
        // itself out again.
        UI.instance!.buildMode = UI._BuildMode.DragNDrop;
        host.Frames(2);
        UIBuildButton panel = UIBuildButton.instance!;
        Assert.Equal(2, panel.buttonList.Count);
        Assert.Null(Scene.Find("UIObject")!.Transform.FindChild("MainCanvas/Build Buttons/Tower 3"));
        // The two buttons are centred when their offsets cancel out, such as -20 and 20.
        Assert.Equal(0, panel.buttonList[0].rootT!.LocalPosition.X + panel.buttonList[1].rootT!.LocalPosition.X, 3);

        // Index 2 is the third tower of the database, the first one that this level leaves out.
        UnitTower bomb = Template.Load("DB_Fortrex/TowerDB").Get<TowerDB>().towerList[2];
        BuildManager.AddNewTower(bomb);
        host.Click(new Vector2(40, 300));
        // button2 is the button just added for the bomb tower, at index 2 after the level's own
        // two.
        host.Drag(HeadlessHost.PointOf("button2"), BattleScreen.FreeTile());
        Assert.Contains(Scene.FindAll<UnitTower>(), tower => !tower.IsSampleTower() && tower.unitName == bomb.unitName);
    }

    // A pad may allow only towers that the level does not offer: the tile is free, yet there is nothing to build on it.
    [Fact]
    public void ATileThatAllowsNoTowerOfTheLevelOpensAnEmptyPie()
    {
        using HeadlessHost host = OfferingFirst(0);
        host.Frames(2);
        host.Click(BattleScreen.FreeTile());
        host.Frames(2);
        // isOn tells that a tile is chosen, even when the pie has no button to show.
        Assert.True(UIBuildButton.isOn);
        Assert.Empty(UIBuildButton.instance!.activeButtonList);
    }

    [Fact]
    public void TheDragBarShowsEachTowersPriceBeforeAnyTileIsTapped()
    {
        // Dragging is the level's own choice, made before anything wakes, as a level file makes it.
        using HeadlessHost host = BattleScene.Open(BattleScreen.Map, ["1 walker @1 | 10"], gold: 300, adjust: control => control.Object.Find<LevelOptions>()!.dragAndDrop = true);
        host.Frames(2);
        List<UnitTower> towers = BuildManager.GetTowerList();
        List<LudoraButton> buttons = UIBuildButton.instance!.buttonList;
        // The price is read from the sample tower, the copy whose figures include perk changes,
        // and the label shows the cost in the first resource. Min keeps the index inside both
        // lists.
        Assert.All(Enumerable.Range(0, Math.Min(towers.Count, buttons.Count)), i =>
            Assert.Equal(BuildManager.GetSampleTower(towers[i])!.GetCost(0)[0].ToString(CultureInfo.InvariantCulture), buttons[i].label!.Value));
    }

    [Fact]
    public void InDragModeHoveringAButtonBeforeAnyDragShowsItsTowersStatsWithThePerkBonuses()
    {
        using HeadlessHost host = BattleScreen.Open(setUp: ui => ui.buildMode = UI._BuildMode.DragNDrop);
        // A modifier of 1 adds the full base value again, so a maximum of 10 would become 20.
        // Setting damageMin alone is enough to raise the maximum too.
        PerkManager.instance!.globalTowerModifier.stats.damageMin = 1;
        float doubled = 2 * BuildManager.GetTowerList()[0].stats[0].damageMax;
        host.Click(new Vector2(40, 300));
        host.MoveMouse(HeadlessHost.PointOf("Tower 1"));
        host.Frames(1);
        Assert.True(UITowerInfo.isOn);
        Assert.Equal(doubled, BuildManager.GetSampleTower(0).GetDamageMax());
        // The dash is part of the search so that the number is matched as the upper end of a
        // damage range.
        Assert.Contains("-" + doubled.ToString("f0", CultureInfo.InvariantCulture), UITowerInfo.instance!.txtDesp1!.Value);
    }

    [Fact]
    public void InDragModeAPressWhileATowerIsSelectedOnlyClearsTheSelection()
    {
        using HeadlessHost host = BattleScreen.Open(setUp: ui => ui.buildMode = UI._BuildMode.DragNDrop);
        host.Click(new Vector2(40, 300));
        host.Drag(HeadlessHost.PointOf("Tower 1"), BattleScreen.FreeTile());
        UnitTower gun = Scene.FindAll<UnitTower>().Single(tower => !tower.IsSampleTower());
        host.Until(() => !gun._IsInConstruction());
        // The bar is opened before the tower is selected, because the press below needs Tower 1 on
        // the screen.
        host.Click(new Vector2(40, 300));
        host.Click(HeadlessHost.PointOf(gun.Transform.Position));
        Assert.Same(gun, UI.GetSelectedTower());

        // Press and Release are split so that the state can be read while the pointer is still
        // down. An active sample tower at this moment would mean that a drag had begun.
        host.Press(HeadlessHost.PointOf("Tower 1"));
        Assert.Null(GameControl.GetSelectedTower());
        Assert.DoesNotContain(Scene.FindAll<UnitTower>(), tower => tower.IsSampleTower() && tower.Object.Active);
        host.Release(HeadlessHost.PointOf("Tower 1"));
    }

    // The bar and the abilities share the foot of the screen, level and apart, the bar's buttons on the bar.
    [Fact]
    public void InDragModeTheBarStandsBesideTheAbilities()
    {
        using HeadlessHost host = BattleScreen.Open(setUp: ui => ui.buildMode = UI._BuildMode.DragNDrop);
        host.Click(new Vector2(40, 300));
        Rect bar = Scene.Find("UIObject")!.Transform.FindChild("MainCanvas/Build Buttons/Bar")!.Object.Get<Rect>();
        Rect abilities = UIAbilityButton.instance!.Object.Get<Rect>();
        (Vector2 barLow, Vector2 barHigh) = (bar.ToScreen(Vector2.Zero), bar.ToScreen(Vector2.One));
        (Vector2 low, Vector2 high) = (abilities.ToScreen(Vector2.Zero), abilities.ToScreen(Vector2.One));
        // The right edge of the abilities must end before the left edge of the bar, so the two
        // cannot overlap.
        Assert.True(high.X < barLow.X, $"abilities {low.X} to {high.X}, bar {barLow.X} to {barHigh.X}, screen {Screen.Width}");
        Assert.Equal(low.Y, barLow.Y, 0.5f);
        // Taken together the two are centred: the middle between the abilities' left edge and the
        // bar's right edge is the middle of the screen, to within 1.
        Assert.Equal(Screen.Width / 2f, (low.X + barHigh.X) / 2, 1f);

        Assert.All(UIBuildButton.instance!.buttonList, button => Assert.InRange(HeadlessHost.PointOf(button.rootObj!.Name).X, barLow.X, barHigh.X));
    }

    // A battle whose level offers only the first towers of the database.
    private static HeadlessHost OfferingFirst(int towers) => BattleScene.Open(BattleScreen.Map, ["1 walker @1 | 10"], gold: 300, adjust: control =>
    {
        // BuildManager need not lie below the control, so the search starts from the topmost
        // parent.
        Transform root = control.Transform;
        while (root.Parent is { } up) root = up;
        List<UnitTower> all = Template.Load("DB_Fortrex/TowerDB").Get<TowerDB>().towerList;
        // The level names the towers it does not offer, so the first ones are skipped and the rest
        // listed. With 2 the list starts at the third tower; with 0 it holds them all. Single
        // throws unless exactly one BuildManager is found.
        root.Object.FindAllBelow<BuildManager>().Single().unavailableTowerIDList = [.. all.Skip(towers).Select(tower => tower.prefabID)];
    });
}
