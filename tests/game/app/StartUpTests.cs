/*
 * Runs the game's start against a recording device and an in-memory folder, and checks what it
 * stores, schedules and shows. Where a test needs a second start, it closes the first run and
 * hands the same folder to a new one, so preferences and reminders carry over. The other tests
 * cover the Configure holder that stays between scenes and the text of the version label.
 */
namespace Korvanta.Game.Tests;

public sealed class StartUpTests
{
    [Fact]
    public void AFirstStartStoresTheSoundValuesAndRemindersOnceAndReachesHome()
    {
        MemoryFolder folder = new();
        RecordingDevice device = new() { Language = "fr-CA" };
        using (HeadlessHost host = new(KorvantaGame.Definition, new HeadlessOptions { DataFolder = folder, Device = device }))
        {
            host.Open("1.LoadingScene");
            Assert.Equal(0.05f, Preferences.GetFloat("SoundFXValue"));
            Assert.Equal(11, Reminders.Pending().Count);
            // The earliest reminder is due ten seconds after the device's local time, give or take
            // a tenth of a second.
            Assert.Equal(device.LocalTime.AddSeconds(10).Ticks, Reminders.Pending().Min(item => item.DueTicks), TimeSpan.TicksPerSecond / 10);

            // Six seconds of steps, 120 frames, and a second of fading.
            host.Until(() => Scene.Name == "2.HomeScene");
            // At 60 frames a second, 120 frames are 2 seconds, so 6 + 2 + 1 gives about 9.
            Assert.InRange(Clock.Now, 8.9f, 9.2f);
            Assert.Equal("Donner 5 étoiles", Configure.instance!.dialog_rate_title3);
            Assert.Equal("Version 1.0.0 - 1", Scene.Find("Version")!.Get<Text>().Value);
            // From about 9 seconds on the clock, 2.1 more pass the ten-second mark at which the
            // first reminder falls due.
            host.Seconds(2.1f);
            Assert.Equal([("Korvanta", "Thank you! Installing is successful!")], device.Notifications);
            host.Run.NoticeQuit();
        }

        using HeadlessHost second = new(KorvantaGame.Definition, new HeadlessOptions { DataFolder = folder, Device = new RecordingDevice { Language = "xx" } });
        // Changed before the loading scene opens, so storing the first-start value of 0.05 again
        // would overwrite it and show.
        Preferences.SetFloat("SoundFXValue", 0.3f);
        second.Open("1.LoadingScene");
        second.Seconds(2.1f);
        Assert.Equal(0.3f, Preferences.GetFloat("SoundFXValue"));
        // Ten are left of the eleven because one was delivered in the first run; a second start
        // does not schedule the set anew.
        Assert.Equal(10, Reminders.Pending().Count);
        // A language without texts of its own, here "xx", gets the English ones.
        Assert.Equal("Rate me 5 stars", Configure.instance!.dialog_rate_title3);
    }

    [Fact]
    public void RemindersThatFellDueWhileTheGameWasClosedAreDropped()
    {
        MemoryFolder folder = new();
        RecordingDevice device = new();
        using (HeadlessHost first = AppStage.Start(folder, device))
        {
            Reminders.ScheduleAll();
            first.Run.NoticeQuit();
        }

        // Moves the clock between the two runs, so the reminders of the first eight days fall due
        // with no game open.
        device.LocalTime += TimeSpan.FromDays(8);
        using HeadlessHost host = AppStage.Start(folder, device);
        Assert.Equal(5, Reminders.Pending().Count);
        // Gives an overdue reminder time to be delivered late, which must not happen.
        host.Seconds(2);
        Assert.Empty(device.Notifications);
    }

    [Fact]
    public void ConfigureKeepsTheFirstHolderAndSavesWhenPausedOrClosed()
    {
        MemoryFolder folder = new();
        using HeadlessHost host = AppStage.Start(folder);
        Configure first = Configure.instance!;
        Assert.Equal((true, 1, 5, 5, 2, 5), (first.bMapScene_Show_MenuRate, first.iMapScene_Show_Model, first.iMapScene_ShowRate_TimeNumber, first.iMinLevel_ShowRate, first.m_iMinLevelShowAdsFull, first.iMax_RateCount));
        Assert.Equal(-1, PlayerInfo.GetLevelSelect());
        // The Long-lived base brings another Configure into the scene, which must leave the first
        // in place and remove itself.
        host.OpenWritten("children: { Again: { base: Long-lived } }");
        Assert.Same(first, Configure.instance);
        Assert.Single(Scene.FindAll<Configure>());

        int saves = folder.Saves;
        host.Run.NoticePause(false);
        // Coming back from a pause writes nothing, while going into one saves exactly once.
        Assert.Equal(saves, folder.Saves);
        host.Run.NoticePause(true);
        Assert.Equal(saves + 1, folder.Saves);
    }

    /// <summary>
    /// The label puts a blank on both sides of the dash without trimming those already there, so "
    /// - " comes out with two on each side.
    /// </summary>
    [Theory]
    [InlineData("1.2.0-12", "Version 1.2.0 - 12")]
    [InlineData("1.2.0 - 12", "Version 1.2.0  -  12")]
    public void TheVersionLabelKeepsTheBlanksAroundTheDash(string version, string label) => Assert.Equal(label, VersionShow.Label(version));
}
