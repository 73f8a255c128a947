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
        int failures = 0;
        foreach (Shot shot in Shots.All.Where(shot => only is null || shot.Name.Contains(only, StringComparison.OrdinalIgnoreCase)))
        {
            string path = Path.Combine(folder.FullName, shot.Name + ".png");
            try
            {
                using ShotStage stage = new(width, height);
                shot.Reach(stage);
                stage.Save(path);
                foreach (string error in stage.Errors) output.WriteLine($"{shot.Name}: {error}");
                failures += stage.Errors.Count > 0 ? 1 : 0;
                output.WriteLine(path);
            }
            catch (Exception failure) when (failure is not OutOfMemoryException)
            {
                failures++;
                output.WriteLine($"{shot.Name}: {failure}");
            }
        }

        return failures == 0 ? 0 : 1;
    }

    private static bool TryParseSize(string text, out int width, out int height)
    {
        string[] parts = text.Split('x');
        width = height = 0;
        return parts.Length == 2
            && int.TryParse(parts[0], System.Globalization.CultureInfo.InvariantCulture, out width)
            && int.TryParse(parts[1], System.Globalization.CultureInfo.InvariantCulture, out height)
            && width is >= 320 and <= 7680 && height is >= 240 and <= 4320;
    }
}
