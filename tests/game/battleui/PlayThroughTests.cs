/*
 * Follows three long flows: build, upgrade, sell and win; drag a tower from the bar; and lose
 * after turning down the revive offer. Each step relies on the state the last one left, so the
 * order of the clicks matters. After a pointer action the tests read the static game state and the
 * panels' isOn flags, and Until runs the battle on wherever the result takes time.
 */
namespace Korvanta.Game.Tests;

/// <summary>Whole battles played by pointer alone, as a player would, with the mouse and with a finger.</summary>
public sealed class PlayThroughTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALevelIsPlayedFromTheFirstTapToTheWin(bool finger)
    {
        using HeadlessHost host = BattleScreen.Open();
        // Set before the first click, so that the whole run goes through the same kind of pointer.
        host.UsesFinger = finger;
        int gold = ResourceManager.GetResourceList()[0].value;

        host.Click(BattleScreen.FreeTile());
        Assert.True(UIBuildButton.isOn);
        Assert.True(BattleScreen.Showing("Tower 1"));

        host.Click("Tower 1");
        Assert.False(UIBuildButton.isOn);
        Assert.True(ResourceManager.GetResourceList()[0].value < gold);
        // Single also fails if the tap built more than one tower.
        UnitTower gun = Scene.FindAll<UnitTower>().Single(tower => !tower.IsSampleTower());
        host.Until(() => !gun._IsInConstruction());

        host.Click(HeadlessHost.PointOf(gun.Transform.Position));
        Assert.Same(gun, UI.GetSelectedTower());
        Assert.True(UITowerInfo.isOn);
        Assert.True(BattleScreen.Showing("Controls"));
        // The sum rises whether an upgrade moves the stat index or the level. The selected tower
        // is read again afterwards, so the check holds even if the upgrade puts another object in
        // its place.
        int level = gun.currentActiveStat + gun.level;
        host.Click("Upgrade");
        UnitTower upgraded = UI.GetSelectedTower()!;
        Assert.True(upgraded.currentActiveStat + upgraded.level > level);

        UnitTower spare = BattleScreen.Build(host, BattleScreen.FreeTile(2));
        host.Click(HeadlessHost.PointOf(spare.Transform.Position));
        host.Click("Sell");
        // The sale clears the selection at once, while the tower itself stays in the scene a
        // little longer, hence the wait that follows.
        Assert.Null(UI.GetSelectedTower());
        host.Until(() => !spare.Exists());

        host.Click("Spawn");
        Assert.True(GameControl.IsGameStarted());
        host.Click("Speed");
        Assert.Equal(UI.GetFFTime(), Clock.Scale);
        host.Click("Pause");
        Assert.Equal((GameControl._GameState.Pause, 0f, true), (GameControl.GetGameState(), Clock.Scale, UIPauseMenu.isOn));
        // PointOf throws here, which shows that the Speed button offers nothing to click while the
        // pause menu is up.
        Assert.Throws<InvalidOperationException>(() => HeadlessHost.PointOf("Speed"));
        host.Click("Resume");
        // The speed returns to 1 and not to the fast-forward value that was on before the pause.
        Assert.Equal((GameControl._GameState.Play, 1f, false), (GameControl.GetGameState(), Clock.Scale, UIPauseMenu.isOn));

        host.Until(GameControl.IsGameOver, 60);
        Assert.True(GameControl.HasPlayerWon());
        // The win menu comes with a delay: it must still be closed 0.9 seconds after the win is
        // noticed, and open soon after.
        host.Seconds(0.9f);
        Assert.False(UIGameWinMenu.isOn);
        host.Until(() => UIGameWinMenu.isOn, 1);
        Assert.False(UIBuildButton.isOn);
        host.Click("Continue");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATowerIsDraggedFromTheBarOntoAFreeTile(bool finger)
    {
        using HeadlessHost host = BattleScreen.Open(setUp: ui => ui.buildMode = UI._BuildMode.DragNDrop);
        host.UsesFinger = finger;
        Vector2 tile = BattleScreen.FreeTile();

        // The bar opens with a tap on the field, and a drag that ends off the pads builds nothing.
        host.Click(new Vector2(40, 300));
        Assert.True(BattleScreen.Showing("Bar"));
        host.Drag(HeadlessHost.PointOf("Tower 1"), new Vector2(40, 300));
        Assert.DoesNotContain(Scene.FindAll<UnitTower>(), tower => !tower.IsSampleTower());

        // The field is tapped again so that the bar is up for the drag that counts.
        host.Click(new Vector2(40, 300));
        host.Drag(HeadlessHost.PointOf("Tower 1"), tile);
        UnitTower built = Assert.Single(Scene.FindAll<UnitTower>(), tower => !tower.IsSampleTower());
        // The tower snaps to its tile, so its screen point may differ from the drop point by less
        // than 2.
        Assert.True(Vector2.Distance(tile, HeadlessHost.PointOf(built.Transform.Position)) < 2);
        Assert.False(UIBuildButton.isOn);
    }

    [Fact]
    public void ABattleIsLostThroughTheReviveOffer()
    {
        using HeadlessHost host = BattleScreen.Open(["3 walker @1 | 10"], life: 1);

        // With a single life, the first walker to get through is enough to bring up the offer.
        host.Click("Spawn");
        host.Until(() => UIGameReviveMenu.isOn);
        Assert.Equal((GameControl._GameState.Pause, 0f), (GameControl.GetGameState(), Clock.Scale));

        // The offer takes the field's clicks: a tap on a free tile opens no pie.
        host.Click(BattleScreen.FreeTile());
        Assert.False(UIBuildButton.isOn);

        host.Click("No Thanks");
        Assert.True(GameControl.IsGameOver());
        Assert.False(GameControl.HasPlayerWon());
        host.Until(() => UIGameOverMenu.isOn, 2);
        Assert.False(UIGameWinMenu.isOn);
        // The path picks the Restart button under Lose Menu, since a bare name could match a
        // button elsewhere.
        host.Click("Lose Menu/Restart");
    }
}
