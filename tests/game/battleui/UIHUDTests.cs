/*
 * Checks the battle's status display: the wave countdown, the life, wave and gold texts, and the
 * fast-forward switch. The countdown's rounding is tested directly through CountdownText, the rest
 * in an open battle by clicking buttons or calling GameControl. The switch, its picture and
 * Clock.Scale have to change together, so the tests read them side by side.
 */
namespace Korvanta.Game.Tests;

public sealed class UIHUDTests
{
    /// <summary>
    /// From 60 seconds up only whole minutes show, so 75 gives 1m. Below that, seconds round up:
    /// 59.5 gives 60s, and 0.2 gives 1s rather than 0s.
    /// </summary>
    [Theory]
    [InlineData(75f, "Next Wave in 1m")]
    [InlineData(60f, "Next Wave in 1m")]
    [InlineData(59.5f, "Next Wave in 60s")]
    [InlineData(0.2f, "Next Wave in 1s")]
    public void TheCountdownShowsSecondsRoundedUpAndMinutesRoundedDown(float seconds, string shown) =>
        Assert.Equal(shown, UIHUD.CountdownText(seconds));

    [Fact]
    public void TheCountdownRunsOnGameTimeAndClearsItsTextAndPanelAtZero()
    {
        using HeadlessHost host = BattleScreen.Open();
        UIHUD hud = UIHUD.instance!;
        Text timer = hud.txtTimer!;
        Assert.False(BattleScreen.Showing("MainCanvas/HUD/Timer"));

        hud.OnSpawnTimer(1.5f);
        // Two frames take only a little off the 1.5 seconds, so the text still rounds up to 2.
        host.Frames(2);
        Assert.Equal("Next Wave in 2s", timer.Value);
        Assert.True(BattleScreen.Showing("MainCanvas/HUD/Timer"));
        host.Click("Pause");
        // The pause outlasts the time left on the countdown, so a timer that ignored the pause
        // would have run out here.
        host.Seconds(3);
        Assert.Equal("Next Wave in 2s", timer.Value);
        host.Click("Resume");
        host.Seconds(2);
        Assert.Equal("", timer.Value);
        Assert.False(BattleScreen.Showing("MainCanvas/HUD/Timer"));
    }

    [Fact]
    public void LifeShowsItsCapAndWavesTheirTotal()
    {
        using HeadlessHost host = BattleScreen.Open(["1 walker @1 | 10", "1 walker @1 | 10"]);
        UIHUD hud = UIHUD.instance!;
        Assert.Equal(("20", "Wave: 1/2", "300"), (hud.txtLife!.Value, hud.txtWave!.Value, hud.txGold!.Value));

        (GameControl.instance!.capLife, GameControl.instance.playerLifeCap) = (true, 20);
        // A negative gain takes lives away: 20 - 3 = 17. The cap appears in the text only now that
        // capLife is on.
        GameControl.GainLife(-3);
        Assert.Equal("17/20", hud.txtLife.Value);
    }

    [Fact]
    public void PausingTurnsFastForwardOffAndItsPictureWithIt()
    {
        using HeadlessHost host = BattleScreen.Open();
        UIHUD hud = UIHUD.instance!;
        Image picture = hud.toggleFastForward!.Transform.FindChild("Image")!.Object.Get<Image>();

        host.Click("Speed");
        // Picture 0 belongs to fast-forward on, and picture 1 to fast-forward off.
        Assert.Equal((3f, hud.arrSpriteBtnSpeed[0]), (Clock.Scale, picture.Sprite));
        host.Click("Pause");
        Assert.False(hud.toggleFastForward.IsOn);
        Assert.Equal(hud.arrSpriteBtnSpeed[1], picture.Sprite);
        host.Click("Resume");
        // Resuming gives normal speed, because the pause switched fast-forward off and did not
        // just suspend it.
        Assert.Equal(1f, Clock.Scale);

        // Once the battle is over the pause button does nothing.
        BattleScene.End(won: false);
        host.Click("Pause");
        Assert.Equal(GameControl._GameState.Over, GameControl.GetGameState());
    }

    [Fact]
    public void InFirstPersonModeTheSpeedSwitchHoldsButAPauseStillTurnsItOffWithItsPicture()
    {
        // A perk menu that pauses would already turn fast-forward off as the mode begins.
        using HeadlessHost host = BattleScreen.Open(setUp: ui => ui.pauseGameInPerkMenu = false);
        UIHUD hud = UIHUD.instance!;
        Image picture = hud.toggleFastForward!.Transform.FindChild("Image")!.Object.Get<Image>();
        UnitTower gun = BattleScreen.Build(host, BattleScreen.FreeTile());
        host.Click("Speed");
        host.Click(HeadlessHost.PointOf(gun.Transform.Position));
        host.Click("Take Aim");
        Assert.True(FPSControl.IsOn());

        // Switched by anything but the game itself, it springs back.
        hud.toggleFastForward.IsOn = false;
        // No frame passes between the write and this check, so the switch must spring back within
        // the write itself.
        Assert.Equal((true, 3f), (hud.toggleFastForward.IsOn, Clock.Scale));

        // As the revive offer does when the last life goes in first-person mode.
        GameControl.PauseGame();
        // A pause made by the game is the exception to the hold: it may turn the switch off, and
        // the picture has to follow in the same call.
        Assert.Equal((false, hud.arrSpriteBtnSpeed[1]), (hud.toggleFastForward.IsOn, picture.Sprite));
        GameControl.ResumeGame();
        Assert.Equal(1f, Clock.Scale);
    }
}
