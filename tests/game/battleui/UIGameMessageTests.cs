/*
 * Checks that message lines stack upwards and that they expire on unscaled time, since the battle
 * is paused before the first line is shown.
 */
namespace Korvanta.Game.Tests;

public sealed class UIGameMessageTests
{
    [Fact]
    public void NewLinesPushOlderOnesUpAndAllGoAwayWhilePaused()
    {
        using HeadlessHost host = BattleScreen.Open();
        UIGameMessage panel = UIGameMessage.instance!;
        Vector3 spot = panel.txtGameMessageT!.LocalPosition;
        GameControl.PauseGame();

        foreach (string line in (string[])["one", "two", "three"]) UIGameMessage.DisplayMessage(line);
        host.Seconds(0.3f);
        // Lines stand 20 apart with the newest at the starting spot, so the oldest of three is 40
        // up.
        Assert.Equal([40f, 20f, 0f], panel.msgList.Select(line => line.Transform.LocalPosition.Y - spot.Y));

        host.Seconds(1.9f);
        Assert.Empty(panel.msgList);
    }
}
