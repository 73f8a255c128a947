/*
 * Checks the pause menu: its pages, its two volume sliders, and how volumes travel between slider,
 * stored preferences and the audio players. Open pauses the battle and shows the menu, Options
 * goes on to the sliders, and Along gives the screen point to click for a wanted share. Tests
 * about keeping values open two battles on one MemoryFolder, the second only after the first is
 * disposed.
 */
namespace Korvanta.Game.Tests;

public sealed class PauseMenuTests
{
    /// <summary>
    /// The menu gets 0.3 seconds to appear; it has to do so while the game clock stands at 0.
    /// </summary>
    private static void Open(HeadlessHost host)
    {
        GameControl.PauseGame();
        UIPauseMenu.Show();
        host.Seconds(0.3f);
    }

    // The page pops up before the pointer can be trusted on it.
    private static void Options(HeadlessHost host)
    {
        host.Click("Pause Menu/Options");
        host.Seconds(0.3f);
    }

    // The battle's own sounds, all at one volume.
    private static float Horns() => AudioManager.instance!.audioSourceList.Select(source => source.Volume).Distinct().Single();

    // A slider's value at a share of its width, as the pointer sets it.
    private static Vector2 Along(Slider slider, float share) => slider.Rect.ToScreen(new Vector2(share, 0.5f));

    [Fact]
    public void TheSlidersShowTheStoredVolumesAndStoreNothingUntilMoved()
    {
        MemoryFolder folder = new();
        // This battle only serves to store the two volumes, and is closed before the next one
        // reads them.
        using (HeadlessHost first = MenuField.Open(folder: folder))
        {
            Preferences.SetFloat("SoundFXValue", 0.05f);
            Preferences.SetFloat("MusicValue", 0.2f);
            Preferences.Save();
        }

        using HeadlessHost host = MenuField.Open(folder: folder);
        UIPauseMenu menu = UIPauseMenu.instance!;
        // The sliders run from 0 to 100 and the stored volumes from 0 to 1, so 0.05 shows as 5.
        Assert.Equal((5f, 20f), (MathF.Round(menu.sliderSFXVolume!.Value), MathF.Round(menu.sliderMusicVolume!.Value)));
        Assert.Equal((0.05f, 0.2f), (Preferences.GetFloat("SoundFXValue"), Preferences.GetFloat("MusicValue")));
        // Moving the effects slider also writes SoundValue, so its absence proves that setting the
        // sliders up did not count as a move.
        Assert.False(Preferences.Has("SoundValue"));

        // A battle opened with the players already there sets them to the kept volumes.
        Scene.Load(Scene.Name);
        host.Frames(2);
        Assert.Equal(0.05f, SFXManager.Instance!.m_pAudioSource!.Volume, 3);
    }

    [Fact]
    public void MovingTheSlidersSetsAndKeepsTheVolumesForTheNextBattle()
    {
        MemoryFolder folder = new();
        using (HeadlessHost host = MenuField.Open(folder: folder))
        {
            // Lets the battle run before it is paused; the test that pauses at once covers the
            // other case.
            host.Seconds(1);
            Open(host);
            Options(host);
            Slider music = UIPauseMenu.instance!.sliderMusicVolume!, effects = UIPauseMenu.instance.sliderSFXVolume!;

            host.Click(Along(music, 0.4f));
            Assert.Equal((0.4f, 0.4f), (Preferences.GetFloat("MusicValue"), MusicsManager.Instance!.m_pAudioSource!.Volume));

            host.Click(Along(effects, 0.3f));
            host.Click(Along(effects, 0));
            Assert.Equal((0f, 0f), (Preferences.GetFloat("SoundValue"), Preferences.GetFloat("SoundFXValue")));
            Assert.Equal((0f, 0f, 0f), (SoundsManager.Instance!.m_pAudioSource!.Volume, SFXManager.Instance!.m_pAudioSource!.Volume, Horns()));

            // Back up from silence: the switches are on, so the sound comes back.
            host.Click(Along(effects, 0.6f));
            // One slider drives two volumes. At 0.6 SoundValue is 0.7, a tenth higher, yet at 0
            // both are 0, so silence is complete.
            Assert.Equal((0.7f, 0.6f), (Preferences.GetFloat("SoundValue"), Preferences.GetFloat("SoundFXValue")));
            Assert.Equal((0.7f, 0.6f, 0.6f), (SoundsManager.Instance!.m_pAudioSource!.Volume, SFXManager.Instance!.m_pAudioSource!.Volume, Horns()));

            // The horns follow the slider along its whole length, as the shots do, not only near its foot.
            foreach (float share in (float[])[0.05f, 0.3f, 1f])
            {
                host.Click(Along(effects, share));
                // Horns takes the single distinct volume of all sources, so it throws if even one
                // of them lags behind.
                Assert.Equal(share, Horns(), 3);
                Assert.Equal(SFXManager.Instance!.m_pAudioSource!.Volume, Horns());
            }
            host.Run.NoticeQuit();
        }

        using HeadlessHost next = MenuField.Open(folder: folder);
        Assert.Equal(40f, MathF.Round(UIPauseMenu.instance!.sliderMusicVolume!.Value));
    }

    [Fact]
    public void ABattlePausedAtOnceStillTakesTheSliders()
    {
        using HeadlessHost host = MenuField.Open();
        // Paused with no second of play before it, so the sliders must already work by then.
        Open(host);
        Options(host);
        host.Click(Along(UIPauseMenu.instance!.sliderMusicVolume!, 0.4f));
        Assert.Equal(0.4f, Preferences.GetFloat("MusicValue"));
    }

    [Fact]
    public void ASwitchThatIsOffStaysSilentWhateverTheSlider()
    {
        using HeadlessHost host = MenuField.Open();
        host.Seconds(1);
        // The switch is set both in the preferences and on the player, before the menu opens.
        Preferences.SetString("SOUND_STATUS", "OFF");
        SFXManager.Instance!.Switch(false);
        Open(host);
        Options(host);

        host.Click(Along(UIPauseMenu.instance!.sliderSFXVolume!, 0.8f));

        // The slider's value is stored even while the switch keeps everything silent.
        Assert.Equal(0.8f, Preferences.GetFloat("SoundFXValue"), 3);
        Assert.Equal((0f, 0f), (SFXManager.Instance.m_pAudioSource!.Volume, Horns()));
    }

    [Fact]
    public void ThePagesSwitchAndResumeHidesAndPlaysOn()
    {
        using HeadlessHost host = MenuField.Open();
        Open(host);
        Assert.Equal(0f, Clock.Scale);

        host.Click("Pause Menu/Options");
        Assert.False(UIPauseMenu.instance!.pauseMenuObj!.Active);
        host.Click("Pause Menu/Back");
        host.Click("Pause Menu/Resume");

        // Resume has to undo all three: the menu, the stopped clock and the paused state.
        Assert.Equal((false, 1f, GameControl._GameState.Play), (UIPauseMenu.isOn, Clock.Scale, GameControl.GetGameState()));
    }
}
