using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;

namespace Korvanta.Tools;

/// <summary>./tool bench: one JSON object of medians, from one run at 1280x720 with the frame cap off.</summary>
public static class BenchCommand
{
    private const int TypicalLevel = 8;

    public static Command Create()
    {
        Option<int> frames = new("--frames") { Description = "Frames measured for each figure", DefaultValueFactory = _ => 300 };
        Option<int?> busiestIn = new("--busiest-in") { Description = "Only find the busiest moment of one level, headless", Hidden = true };
        Option<int?> typicalIn = new("--typical-in") { Description = "Only find the typical moment of one level, headless", Hidden = true };
        Option<string?> busiestAt = new("--busiest-at") { Description = "Only time the busiest frame and its parts at a moment already found, as LEVEL:FRAME", Hidden = true };
        Option<string?> typicalAt = new("--typical-at") { Description = "Only time the typical frame and its parts at a moment already found, as LEVEL:FRAME", Hidden = true };
        Option<DirectoryInfo?> pictures = new("--pictures") { Description = "With --busiest-at or --typical-at, also save pictures of frames around the moment here", Hidden = true };
        Option<string?> only = new("--only") { Description = "Only one group of figures: sim, the headless battle frames", Hidden = true };
        Command command = new("bench", "Measure frame times, loading, memory and allocation") { frames, busiestIn, typicalIn, busiestAt, typicalAt, pictures, only };
        command.SetAction(result =>
        {
            if (result.GetValue(busiestIn) is { } busiest) return Search(BattleMoment.Busiest(busiest), Console.Out);
            if (result.GetValue(typicalIn) is { } typical) return Search(BattleMoment.Typical(typical), Console.Out);
            if (result.GetValue(busiestAt) is { } at) return TimeAt("busiest", at, result.GetValue(frames), result.GetValue(pictures), Console.Out);
            if (result.GetValue(typicalAt) is { } atTypical) return TimeAt("typical", atTypical, result.GetValue(frames), result.GetValue(pictures), Console.Out);
            if (result.GetValue(only) is { } group) return group == "sim" ? RunSim(result.GetValue(frames), Console.Out) : Unknown(group);
            return Run(result.GetValue(frames), Console.Out);
        });
        return command;
    }

    public static int Run(int frames, TextWriter output)
    {
        bool offscreen = Offscreen;
        ContentFiles files = ContentFiles.BesideProgram();
        Dictionary<int, string> levels = files.List("levels", ".yaml").ToDictionary(path => int.Parse(Path.GetFileNameWithoutExtension(path), CultureInfo.InvariantCulture));
        int typical = levels.Keys.Where(level => level <= TypicalLevel).DefaultIfEmpty(levels.Keys.Min()).Max();
        int largest = levels.Keys.MaxBy(level => (files.ReadYaml(levels[level])["map"]?.Text ?? "").Count(tile => tile is not (' ' or '\n')));
        Dictionary<string, object> figures = [];

        // Found before anything is timed, since the search keeps every core busy.
        (BattleMoment busiest, BattleMoment typicalMoment) = BattleMoment.Find(levels.Keys, typical);
        List<(BattleMoment Moment, int Replayed)> replays = [];
        figures["firstFrameMs"] = FirstFrameMs(offscreen);
        using (WindowBench window = new(offscreen))
        {
            figures["emptyFrameMs"] = Round(window.EmptyFrameMs(frames));
            (double busiestMs, int replayed, _) = window.FramesAround(busiest, frames);
            replays.Add((busiest, replayed));
            figures["busiestCreeps"] = replayed;
            figures["busiestFrame"] = busiest.Frame;
            figures["busiestFrameMs"] = Round(busiestMs);
            figures["peakMemoryMb"] = Round(Process.GetCurrentProcess().PeakWorkingSet64 / 1048576.0);
        }

        // The busiest moment is a peak that the battle soon leaves, so its parts are timed around it again, afresh.
        using (WindowBench window = new(offscreen)) figures["busiestPartsMs"] = window.PartsAround(busiest, frames);

        // A run of its own, since a battle played before would have drawn from the same random source.
        using (WindowBench window = new(offscreen))
        {
            (double typicalMs, int replayed, BenchPlay play) = window.FramesAround(typicalMoment, frames);
            replays.Add((typicalMoment, replayed));
            figures["typicalCreeps"] = replayed;
            figures["typicalFrame"] = typicalMoment.Frame;
            figures["typicalFrameMs"] = Round(typicalMs);
            figures["typicalPartsMs"] = window.PartsMs(play, frames);
        }

        using (WindowBench window = new(offscreen)) figures["levelLoadMs"] = Round(window.LoadMs(largest));

        SimFigures(figures, frames);
        figures["levels"] = new Dictionary<string, int> { ["typical"] = typical, ["busiest"] = busiest.Level, ["largest"] = largest };

        output.WriteLine(JsonSerializer.Serialize(figures));

        // A replay that drifts from the search measured some other moment, so its figure does not count.
        foreach ((BattleMoment moment, int replayed) in replays.Where(replay => replay.Replayed != replay.Moment.Creeps))
        {
            Console.Error.WriteLine($"Level {moment.Level} played again in the window had {replayed} creeps at frame {moment.Frame}, where the search had {moment.Creeps}");
        }

        return replays.All(replay => replay.Replayed == replay.Moment.Creeps) ? 0 : 1;
    }

    /// <summary>The headless battle frames alone, to compare the game's step on the two fields quickly.</summary>
    private static int RunSim(int frames, TextWriter output)
    {
        // Measured twice, the second time counting: in a full run the battle's code has long been compiled at its best.
        Dictionary<string, object> figures = [];
        SimFigures(figures, frames);
        SimFigures(figures, frames);
        figures["simRatio"] = Round((double)figures["simFrame4xMs"] / (double)figures["simFrameMs"]);
        output.WriteLine(JsonSerializer.Serialize(figures));
        return 0;
    }

    private static void SimFigures(Dictionary<string, object> figures, int frames)
    {
        (double sim, int simCreeps) = SimBench.FrameMs(1, 500, 100, frames);
        (double sim4, int sim4Creeps) = SimBench.FrameMs(2, 2000, 400, frames);
        (double walk, int walkers) = SimBench.WalkBytesPerFrame(500, frames);
        figures["simFrameMs"] = Round(sim);
        figures["simFrame4xMs"] = Round(sim4);
        figures["walkBytesPerFrame"] = Round(walk);
        figures["simCreeps"] = new[] { simCreeps, sim4Creeps, walkers };
    }

    private static int Unknown(string group)
    {
        Console.Error.WriteLine($"No group of figures is called {group}; the one there is: sim");
        return 2;
    }

    /// <summary>The part of a run that each level's own process does: one moment, as one line.</summary>
    private static int Search(BattleMoment moment, TextWriter output)
    {
        output.WriteLine(moment.ToJson());
        return 0;
    }

    /// <summary>
    /// The busiest or the typical frame's figures alone, at a moment a full run has found, fast-forwarded for the
    /// busiest: quick enough to time one change of the renderer against another several times over; and pictures of
    /// frames around it, drawn as the bench draws them, to see that a change keeps the look.
    /// </summary>
    private static int TimeAt(string figure, string at, int frames, DirectoryInfo? pictures, TextWriter output)
    {
        string[] words = at.Split(':');
        if (words.Length != 2 || !int.TryParse(words[0], CultureInfo.InvariantCulture, out int level) || !int.TryParse(words[1], CultureInfo.InvariantCulture, out int frame))
        {
            output.WriteLine($"--{figure}-at takes a level and a frame such as 35:2153, not \"{at}\"");
            return 2;
        }

        bool offscreen = Offscreen;
        var moment = new BattleMoment(level, frame, Creeps: 0, FastForward: figure == "busiest");
        Dictionary<string, object> figures = [];
        using (WindowBench window = new(offscreen))
        {
            (double milliseconds, int creeps, _) = window.FramesAround(moment, frames);
            figures[$"{figure}Creeps"] = creeps;
            figures[$"{figure}FrameMs"] = Round(milliseconds);
        }

        using (WindowBench window = new(offscreen)) figures[$"{figure}PartsMs"] = window.PartsAround(moment, frames);
        if (pictures is not null)
        {
            using WindowBench window = new(offscreen);
            window.SaveAround(moment, pictures);
        }

        output.WriteLine(JsonSerializer.Serialize(figures));
        return 0;
    }

    // With no display to open a window on, the bench draws off screen.
    private static bool Offscreen => string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    private static double Round(double value) => Math.Round(value, 2);

    /// <summary>Starts the game as a player would and reads how long its first frame took, by its own clock.</summary>
    private static double FirstFrameMs(bool offscreen)
    {
        string folder = AppContext.BaseDirectory;
        string program = Path.Combine(folder, OperatingSystem.IsWindows() ? "korvanta.exe" : "korvanta");
        ProcessStartInfo start = File.Exists(program) ? new(program) : new("dotnet", $"exec \"{Path.Combine(folder, "korvanta.dll")}\"");
        start.ArgumentList.Add("--first-frame");
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        start.Environment["KORVANTA_HOME"] = Directory.CreateTempSubdirectory("korvanta-bench-").FullName;
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        if (offscreen) start.Environment["SDL_VIDEO_DRIVER"] = "offscreen";
        using Process game = Process.Start(start)!;
        string said = game.StandardOutput.ReadToEnd();
        game.WaitForExit();
        string? number = said.Split(' ').SkipWhile(word => word != "after").Skip(1).FirstOrDefault();
        return double.TryParse(number, CultureInfo.InvariantCulture, out double milliseconds) ? milliseconds : -1;
    }
}
