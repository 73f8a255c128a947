namespace Korvanta.Tools;

/// <summary>
/// Plays the whole game from an empty data folder with random hands. When the game quits, it starts again on the
/// same folder, as a player would.
/// </summary>
public static class Monkey
{
    /// <summary>How many of the last actions a failure report shows.</summary>
    private const int Remembered = 30;

    public static MonkeyResult Play(int seed, TimeSpan gameTime, int fps)
    {
        MemoryFolder folder = new();
        Random hands = new(seed);
        Dictionary<string, double> scenes = new(StringComparer.Ordinal);
        Queue<string> lastActions = new();
        double spent = 0;
        int actions = 0, restarts = 0, won = 0, lost = 0;
        GameControl? ended = null;
        DateTime localTime = new RecordingDevice().LocalTime;
        string? failure = null;
        while (failure is null && spent < gameTime.TotalSeconds)
        {
            RecordingDevice device = new() { LocalTime = localTime };
            using HeadlessHost host = new(KorvantaGame.Definition, new HeadlessOptions { DataFolder = folder, Device = device, Seed = seed + restarts, FramesPerSecond = fps });
            MonkeyHands monkey = new(host, hands);
            BattleWatch watch = new();
            try
            {
                host.Open(KorvantaGame.Definition.FirstScene);
                while (failure is null && spent < gameTime.TotalSeconds && !device.HasQuit && !monkey.Closed)
                {
                    (float before, string scene) = (Clock.RealNow, Scene.Name);
                    string action = monkey.Act();
                    spent += Clock.RealNow - before;
                    scenes[scene] = scenes.GetValueOrDefault(scene) + Clock.RealNow - before;
                    actions++;
                    Remember(lastActions, $"{spent:0.0} s in \"{Scene.Name}\": {action}");
                    failure = watch.Check();
                    if (GameControl.IsGameOver() && ended != GameControl.instance)
                    {
                        ended = GameControl.instance;
                        if (GameControl.HasPlayerWon()) won++;
                        else lost++;
                    }
                }

                // As the desktop host does on the way out, whether the game or the player ended it.
                host.Run.NoticeQuit();
            }
            catch (Exception thrown) when (thrown is not OutOfMemoryException)
            {
                failure = $"{thrown.GetType().Name} in \"{Scene.Name}\": {thrown}";
            }

            localTime = device.LocalTime;
            restarts++;
        }

        List<string> report = failure is null ? [] : [failure, "after:", .. lastActions];
        return new MonkeyResult(seed, spent / 60, scenes, actions, restarts - 1, won, lost, failure?.Split('\n')[0], report);
    }

    private static void Remember(Queue<string> lastActions, string action)
    {
        lastActions.Enqueue(action);
        if (lastActions.Count > Remembered) lastActions.Dequeue();
    }
}
