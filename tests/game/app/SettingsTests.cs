/*
 * Checks that the first Configure and PlayerInfo survive the opening of another scene, and that
 * the holders written into that scene do not take their place.
 */
namespace Korvanta.Game.Tests;

public sealed class SettingsTests
{
    [Fact]
    public void TheFirstHoldersOutliveSceneLoadsAndASecondSettingsHolderRemovesItself()
    {
        using HeadlessHost host = HeadlessGame.Start();
        Configure settings = Configure.instance!;
        PlayerInfo.SetLevelSelect(3);
        Assert.Equal(5, settings.iMinLevel_ShowRate);

        host.OpenWritten("children: { Again: { Configure: {}, PlayerInfo: { m_iLevelSelected: 9 } } }");

        Assert.Same(settings, Configure.instance);
        Assert.True(settings.Exists());
        Assert.Single(Scene.FindAll<Configure>());
        // The level set before the load stays 3, so the 9 written for the second PlayerInfo has
        // not replaced it.
        Assert.Equal(3, PlayerInfo.GetLevelSelect());
    }
}
