/*
 * Exercises the home menu and the long-lived objects behind it: sound switches, music list,
 * erasing of progress, and the buttons that lead to other scenes or outside addresses. Sound is
 * judged in three ways: by the players' volumes, by the clips the mixer reports as started, and by
 * the samples it mixes. Tests about stored state share a MemoryFolder between two runs or read it
 * after a click. Settings are written into that folder before the host starts.
 */
namespace Korvanta.Game.Tests;

public sealed class MenuTests
{
    /// <summary>
    /// Gathers the three players' volumes, so one comparison also shows that a switch left the
    /// other players alone.
    /// </summary>
    private static (float Sounds, float Effects, float Music) Volumes() =>
        (SoundsManager.Instance!.m_pAudioSource!.Volume, SFXManager.Instance!.m_pAudioSource!.Volume, MusicsManager.Instance!.m_pAudioSource!.Volume);

    [Fact]
    public void TheSwitchesStoreTheirStateAndSetThePlayersVolumes()
    {
        MemoryFolder folder = new();
        using (HeadlessHost host = AppStage.Open("2.HomeScene", folder))
        {
            // The starting volumes. The Sound switch governs the first two and the Music switch
            // only the third.
            Assert.Equal((0.7f, 0.1f, 0.2f), Volumes());
            host.Click("Switches/Sound");
            Assert.Equal(("OFF", 0f, 0f, 0.2f), (Preferences.GetString("SOUND_STATUS"), Volumes().Item1, Volumes().Item2, Volumes().Item3));
            host.Click("Switches/Music");
            Assert.Equal((0f, 0f, 0f), Volumes());
            host.Click("Switches/Sound");
            Assert.Equal((0.7f, 0.1f, 0f), Volumes());
            Preferences.SetString("SOUND_STATUS", "");
            host.Run.NoticeQuit();
        }

        using HeadlessHost again = AppStage.Open("2.HomeScene", folder);
        // The music was left switched off in the first run, so its zero comes from the stored
        // state.
        Assert.Equal((0f, 0f, 0f), Volumes());
        // The shown sprite is identified by finding the content name that loads the same object.
        Assert.Equal("sound-off", again.Run.Content.NamesOf<Sprite>().First(name => again.Run.Content.Load<Sprite>(name) == Scene.Find<TheSoundMusic>()!.imgSound!.Sprite));
    }

    [Fact]
    public void WithBothSwitchesOffNothingIsHeardFromTheStartUpOnNorInABattle()
    {
        MemoryFolder folder = new();
        using (AppStage.Start(folder))
        {
            Preferences.SetString("SOUND_STATUS", "OFF");
            Preferences.SetString("MUSIC_STATUS", "OFF");
            // This run ends without a quit notice, so the switches are saved explicitly for the
            // next one.
            Preferences.Save();
        }

        using HeadlessHost host = new(KorvantaGame.Definition, new HeadlessOptions { DataFolder = folder, Device = new RecordingDevice() });
        List<(string Clip, float Volume)> heard = [];
        // Attached before the first scene opens, so that the music of the start-up is caught too.
        host.Run.Mixer.Started += (clip, channel) => heard.Add((clip.Name, channel.Volume));
        host.Open("1.LoadingScene");
        host.Seconds(3);
        Assert.Contains(heard, played => played.Clip.StartsWith("music-", StringComparison.Ordinal));

        host.Open("Level_1");
        host.Frames(2);
        SpawnManager.Spawn();
        host.Frames(2);
        BattleScene.End(false);
        // Muted clips still start, only at volume 0. Finding this one and the music above keeps
        // the check below from passing on an empty list.
        Assert.Contains(heard, played => played.Clip == "battle-lost");
        Assert.All(heard, played => Assert.Equal(0, played.Volume));
    }

    [Fact]
    public void TheMusicPlaysItsListInTurnAndAClickWithoutItsClipIsSilent()
    {
        using HeadlessHost host = AppStage.Start();
        MusicsManager music = MusicsManager.Instance!;
        List<string> played = [];
        // The first track is already playing when this is attached, so only what playNextMusic
        // starts is listed.
        host.Run.Mixer.Started += (clip, _) => played.Add(clip.Name);
        Assert.Equal("music-drift", music.m_pAudioSource!.Clip!.Name);
        for (int i = 0; i < 4; i++) music.playNextMusic();
        // The list has three tracks and wraps: from drift to embers, meadow, drift and embers
        // again.
        Assert.Equal(["music-embers", "music-meadow", "music-drift", "music-embers"], played);

        // The click's sound sits in slot 0. With the slot empty, the count must stay at the four
        // tracks above.
        SoundsManager.Instance!.arrAudioClip[0] = null;
        SoundsManager.Click();
        Assert.Equal(4, played.Count);
    }

    [Fact]
    public void TheDeleteButtonAsksFirstAndThenErasesEverythingOnDiskOnScreenAndInTheLevelStore()
    {
        MemoryFolder folder = new();
        using HeadlessHost host = AppStage.Open("2.HomeScene", folder);
        CounterCoin.Instance!.AddCoin1(500);
        LoadDataManager.Instance!.SetLevelData(0, 3, 0, LevelStatusType.LOCK);
        // A second won level is needed as bait: its two stars are what would reappear if old
        // records survived the erasing.
        LoadDataManager.Instance.SetLevelData(1, 2, 0, LevelStatusType.LOCK);
        host.Click("Corner/Delete");
        // The first press only opens the question, so the coins must still be stored.
        Assert.Equal(500, Preferences.GetInt("iCoin"));
        host.Click("Buttons/Keep");
        Assert.False(Scene.Find("Confirm Delete").Exists());
        host.Click("Corner/Delete");
        host.Click("Buttons/Delete");
        host.Frames(1);
        Assert.False(Preferences.Has("iCoin"));
        Assert.DoesNotContain("iCoin", AppStage.Saved(folder));
        Assert.Equal("0", Scene.Find("NumberCoin")!.Get<Text>().Value);

        // The next win writes its own record and none of the old ones back.
        LoadDataManager.Instance.SetLevelData(0, 1, 0, LevelStatusType.LOCK);
        // LoadDataManager also holds the records in memory. If erasing missed them, this win would
        // write level 2 back as 2_0_lock.
        Assert.StartsWith("1_0_lock,0_0_unlock,-1_0_lock,", Preferences.GetString("LEVELS_DATA"));
        host.Open("3.SeLectLevelScene");
        host.Frames(2);
        // Level 1 is left out because it was won again after the erasing.
        Assert.Equal(0, Scene.Find<SelectLevelManager>()!.listLevelManager.Skip(1).Sum(stop => stop.arrObjStar.Count(star => star.Active)));
    }

    // Out of the box no address is set: no button may lead to a notice that one is missing.
    [Theory]
    [InlineData("{}", false, false, false)]
    [InlineData("""{ "storeHost": "store.example.org", "supportMail": "help@example.org" }""", true, true, false)]
    [InlineData("""{ "storeHost": "store.example.org", "gameServer": "https://games.example.org" }""", true, false, true)]
    public void OnlyButtonsWhoseServiceHasAnAddressAreOffered(string settings, bool store, bool mail, bool games)
    {
        MemoryFolder folder = new();
        folder.Files["settings.json"] = settings;
        using HeadlessHost host = AppStage.Open("2.HomeScene", folder);
        // Looks for the button by its parent's and its own name without clicking it, so a missing
        // button gives false instead of an error.
        static bool Offered(string path) => Scene.FindAll<Rect>().Any(rect => path == rect.Transform.Parent?.Object.Name + "/" + rect.Object.Name);
        Assert.Equal((store, mail, games), (Offered("Menu/Rate"), Offered("Corner/Report"), Offered("Menu/More")));
        // The spin needs no address, so it stays on offer in all three cases.
        Assert.True(Offered("Menu/Spin"));

        host.Click("Menu/Spin");
        host.Frames(1);
        // The same store setting decides about Rate in the spin scene and, further down, on the
        // map.
        Assert.Equal(store, Offered("Actions/Rate"));
        host.Click("Top/Back");
        host.Frames(2);
        Assert.Equal(("3.SeLectLevelScene", store), (Scene.Name, Offered("Actions/Rate")));
    }

    [Fact]
    public void TheMenuButtonsOpenTheirScenesAndAddresses()
    {
        RecordingDevice device = new();
        MemoryFolder folder = new();
        folder.Files["settings.json"] = """{ "storeHost": "store.example.org", "supportMail": "help@example.org" }""";
        using HeadlessHost host = AppStage.Open("2.HomeScene", folder, device);
        host.Click("Corner/Report");
        host.Click("Menu/Rate");
        // The device records addresses in the order of the clicks, the report first and then the
        // rating.
        Assert.Equal(
            ["mailto:help@example.org?subject=Error_from_Korvanta&body=Write_Your_Report_Here", "https://store.example.org/store/apps/details?id=org.example.korvanta"],
            device.OpenedAddresses.Select(address => address.OriginalString));

        host.Click("Menu/Info");
        Assert.True(InfoManager.Instance!.Object.Active);
        host.Click("Card/Close");
        Assert.False(InfoManager.Instance.Object.Active);

        host.Click("Menu/Spin");
        host.Frames(1);
        Assert.Equal("4.FreeSpin", Scene.Name);
        host.Click("Top/Back");
        host.Frames(1);
        // Back leads from the spin to the level map, not to the home scene it was opened from.
        Assert.Equal("3.SeLectLevelScene", Scene.Name);
    }

    [Fact]
    public void TheMixHasMusicAndEffectsWithoutClippingAndIsSilentWithBothSwitchesOff()
    {
        using HeadlessHost host = AppStage.Open("2.HomeScene");
        // Room for a tenth of a second at two values per sample step, which goes with the six
        // frames run before each mix.
        float[] buffer = new float[2 * Mixer.SampleRate / 10];
        // Runs the game and the mixer side by side and returns the loudest absolute sample. Two
        // seconds make 20 rounds.
        float Listen(float seconds)
        {
            float peak = 0;
            for (int i = 0; i < seconds * 10; i++)
            {
                host.Frames(6);
                host.Run.Mixer.Mix(buffer);
                peak = Math.Max(peak, buffer.Max(MathF.Abs));
            }

            return peak;
        }

        // The lower bound proves that music is heard, and the upper one keeps the peak below full
        // scale, 1.
        Assert.InRange(Listen(2), 0.01f, 0.99f);
        SoundsManager.Click();
        SFXManager.Instance!.PlaySoundTower_Gun();
        // Three effects are started together on top of the music, to test the peak when sounds add
        // up.
        SFXManager.Instance.PlaySoundTower_Boomb();
        Assert.InRange(Listen(1), 0.01f, 0.99f);

        // The effects alone, then nothing at all.
        host.Click("Switches/Music");
        // The peak is ignored here: this half second only lets the music die away before the
        // effects are measured alone.
        Listen(0.5f);
        SoundsManager.Click();
        SFXManager.Instance.PlaySoundTower_Boomb();
        Assert.InRange(Listen(1), 0.005f, 0.99f);
        host.Click("Switches/Sound");
        SoundsManager.Click();
        SFXManager.Instance.PlaySoundTower_Gun();
        // Exactly zero, not merely quiet: with both switches off, no player may add anything to
        // the mix.
        Assert.Equal(0, Listen(1));
    }
}
