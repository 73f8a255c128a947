/*
 * Builds the shots command and runs it: the size is parsed first, then Stage plays each chosen
 * shot in a new window and passes it to a callback, which here saves a PNG and prints its path.
 * Stage knows nothing of files, so another caller can examine the same screens in its own way. The
 * exit code is 2 for a bad size, 1 if a screen failed, otherwise 0.
 */
using System.CommandLine;

namespace Korvanta.Tools;

/// <summary>./tool shots DIR: a PNG of every screen, drawn by the real renderer off screen.</summary>
public static class ShotsCommand
{
    public static Command Create()
    {
        Argument<DirectoryInfo> folder = new("folder") { Description = "Where to write the pictures" };
        Option<string> size = new("--size") { Description = "The window's size in pixels, as WxH", DefaultValueFactory = _ => "1280x720" };
        Option<string?> only = new("--only") { Description = "Only the screens whose names contain this" };
        Command command = new("shots", "Write a PNG of every screen") { folder, size, only };
        command.SetAction(result => Run(result.GetValue(folder)!, result.GetValue(size)!, result.GetValue(only), Console.Out));
        return command;
    }

    public static int Run(DirectoryInfo folder, string size, string? only, TextWriter output)
    {
        if (!TryParseSize(size, out int width, out int height))
        {
            output.WriteLine($"--size takes a size such as 1280x720, not \"{size}\"");
            return 2;
        }

        folder.Create();
        int failures = Stage(width, height, only, output, (shot, stage) =>
        {
            string path = Path.Combine(folder.FullName, shot.Name + ".png");
            stage.Save(path);
            output.WriteLine(path);
            // Saving finds no faults of its own, so only logged errors and exceptions can fail a
            // screen here.
            return 0;
        });
        return failures == 0 ? 0 : 1;
    }

    /// <summary>
    /// Reaches each screen in a window of its own and hands it over; counts the screens that failed to be reached,
    /// that logged an error, or whose look found faults (the number it answers).
    /// </summary>
    public static int Stage(int width, int height, string? only, TextWriter output, Func<Shot, ShotStage, int> look)
    {
        int failures = 0;
        foreach (Shot shot in Shots.All.Where(shot => only is null || shot.Name.Contains(only, StringComparison.OrdinalIgnoreCase)))
        {
            try
            {
                using ShotStage stage = new(width, height);
                shot.Reach(stage);
                int faults = look(shot, stage);
                foreach (string error in stage.Errors) output.WriteLine($"{shot.Name}: {error}");
                // Read after the look, so errors logged during it count too. A screen adds at most
                // 1: three errors and two faults are still one failure.
                failures += stage.Errors.Count > 0 || faults > 0 ? 1 : 0;
            }
            catch (Exception failure) when (failure is not OutOfMemoryException)
            {
                // A shot that throws, such as one whose wait times out, is counted and the
                // remaining shots still run.
                failures++;
                output.WriteLine($"{shot.Name}: {failure}");
            }
        }

        return failures;
    }

    public static bool TryParseSize(string text, out int width, out int height)
    {
        string[] parts = text.Split('x');
        // Both need a value up front because the checks below stop at the first that fails: "1280"
        // has one part, so neither parse runs and both stay 0.
        width = height = 0;
        return parts.Length == 2
            && int.TryParse(parts[0], System.Globalization.CultureInfo.InvariantCulture, out width)
            && int.TryParse(parts[1], System.Globalization.CultureInfo.InvariantCulture, out height)
            && width is >= 320 and <= 7680 && height is >= 240 and <= 4320;
    }
}
