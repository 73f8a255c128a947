/*
 * Plays a battle with one life until the revive menu opens, then either watches the rewarded spot
 * or skips it. The ad only records its outcome in the menu, and pressing OK turns that outcome
 * into five lives or a lost game.
 */
namespace Korvanta.Game.Tests;

public sealed class ReviveTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void WatchingTheSpotToItsEndRevivesAndSkippingItLoses(bool watches)
    {
        using HeadlessHost host = BattleScene.Open(BattleScene.ShortRoad, ["1 walker | 5", "1 walker | 5"], life: 1);
        Template.Copy(Template.Load("Long-lived"));
        host.Seconds(1);
        List<bool> endings = [];
        GameControl.onGameOverE += endings.Add;

        SpawnManager.Spawn();
        host.Until(() => UIGameReviveMenu.isOn);
        UIGameReviveMenu.OnClickBtn_Revive();
        Assert.Single(Services.Showing(AdKind.Rewarded));
        // The spot needs about five seconds, so 5.5 passes its end.
        if (watches) host.Seconds(5.5f);
        else host.Click("Skip");
        host.Frames(1);

        Assert.Equal(watches ? AdsMesType.WATCH_OK : AdsMesType.VIDEO_SKIP, UIGameReviveMenu.m_pAdsMesType);
        UIGameReviveMenu.OnClickBtn_OK();
        host.Seconds(1);
        Assert.Equal(watches ? [] : [false], endings);
        Assert.Equal(watches ? 5 : 0, GameControl.GetPlayerLife());
        // Both cases expect the analytics line, so it follows the request and not the reward.
        Assert.Matches("USED_REVIVE:Level_-1:Ware_[0-9]+:ReviveCount_1", host.Options.DataFolder.Read(Analytics.FileName));
    }
}
