/*
 * Checks which clips the kept sound players start for their tower calls, and that a second
 * SFXManager gives way to the kept one.
 */
namespace Korvanta.Game.Tests;

public sealed class SoundPlayerTests
{
    [Fact]
    public void TheKeptPlayersPlayTheirClipsByPlaceAndALaterCopyRemovesItself()
    {
        using HeadlessHost host = HeadlessGame.Start();
        List<string> heard = [];
        host.Run.Mixer.Started += (clip, _) => heard.Add(clip.Name);

        SFXManager.Instance!.PlaySoundTower_Gun();
        SFXManager.Instance.PlaySoundTower_Slow();
        SFXManager.Instance.PlaySoundTower_Gold();
        SoundsManager.Instance!.PlaySoundTower_PushTower();
        // Four calls start three clips, in call order; the slow tower's call adds none.
        Assert.Equal(["shot-gun", "gold", "tower-placed"], heard);

        SFXManager kept = SFXManager.Instance;
        SFXManager later = new SceneObject("Another").Add<SFXManager>();
        // The later copy gets one frame to wake and remove itself before the check.
        host.Frames(1);
        Assert.Same(kept, SFXManager.Instance);
        Assert.False(later.Exists());
    }
}
