/*
 * Checks the battle's AudioManager: that the first one is kept across scene loads, how it shares
 * out its sound sources, and when it plays music. Sounds are followed through the mixer's Started
 * event, which reports clips in the order they begin. In a battle the music comes from the
 * separate kept player, and the manager plays its own list when it stands alone.
 */
namespace Korvanta.Game.Tests;

public sealed class AudioManagerTests
{
    [Fact]
    public void TheFirstManagerOutlivesItsBattleAndALaterCopyRemovesItself()
    {
        using HeadlessHost host = BattleScene.Open(BattleScene.ShortRoad, ["1 walker"]);
        AudioManager first = AudioManager.instance!;
        Assert.Equal(0.75f, SoundSource.ListenerVolume);

        // Loading the level again brings in another manager, which gets two frames to give way to
        // the first.
        Scene.Load("Level_99");
        host.Frames(2);

        Assert.Same(first, AudioManager.instance);
        Assert.True(first.Exists());
        Assert.Single(Scene.FindAll<AudioManager>());
    }

    [Fact]
    public void BattleEventsPlayTheirClipsOnTheFirstFreeSourceAndAnEleventhReplacesTheFirst()
    {
        using HeadlessHost host = BattleScene.Open(BattleScene.ShortRoad, ["1 walker"]);
        AudioManager manager = AudioManager.instance!;
        List<SoundClip> started = [];
        host.Run.Mixer.Started += (clip, _) => started.Add(clip);

        BattleScene.End(false);
        Assert.Equal([manager.gameLostSound!], started);

        // The lost sound holds the first of ten sources. Nine of these calls fill the rest, and
        // the tenth, the eleventh sound in all, finds none free and takes the first again.
        for (int i = 0; i < 10; i++) manager._PlaySound(manager.towerSoldSound);
        Assert.Equal(0, manager.GetUnusedAudioSourceID());
        Assert.Same(manager.towerSoldSound, manager.audioSourceList[0].Clip);

        // A missing clip is passed over, so the count stays at 1 + 10.
        manager._PlaySound(null);
        Assert.Equal(11, started.Count);
    }

    [Fact]
    public void InABattleOnlyTheKeptMusicPlayerPlaysMusic()
    {
        using HeadlessHost host = BattleScene.Open(BattleScene.ShortRoad, ["1 walker"]);
        Template.Copy(Template.Load("Long-lived"));
        host.Frames(2);

        List<SoundClip> music = AudioManager.instance!.musicList;
        // Looks for sources playing a track from the manager's own list, so other sounds cannot
        // disturb the result.
        IEnumerable<string> playing = Scene.FindAll<SoundSource>().Where(source => source.IsPlaying && source.Clip is { } clip && music.Contains(clip)).Select(source => source.Object.Name);
        Assert.Equal(["MusicsManager"], playing);
    }

    [Fact]
    public void OwnMusicPlaysItsFirstTrackOnceMoreAndThenGoesOnInOrder()
    {
        using HeadlessHost host = new(KorvantaGame.Definition);
        SoundClip first = ContentLibrary.Current.Load<SoundClip>("click"), second = ContentLibrary.Current.Load<SoundClip>("tower-placed");
        List<SoundClip> started = [];
        host.Run.Mixer.Started += (clip, _) => started.Add(clip);

        new SceneObject("Sound").Add(new AudioManager { musicList = [first, second] });
        // Four starts are enough to show the repeated first track, the second, and the return to
        // the head of the list.
        host.Until(() => started.Count >= 4);

        Assert.Equal([first, first, second, first], started.Take(4));
    }
}
