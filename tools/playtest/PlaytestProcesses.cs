using System.Diagnostics;
using System.Globalization;

namespace Korvanta.Tools;

/// <summary>What one playtest run is asked to do.</summary>
public sealed record PlaytestOptions(string Levels, int Seed, int Fps, string Player, string Upgrades = "none", int Jobs = 1);

/// <summary>Plays a range of levels in several processes of this tool at once, one level each.</summary>
public static class PlaytestProcesses
{
    public static int Run(PlaytestOptions options, int first, int last, TextWriter output)
    {
        string tool = Environment.ProcessPath ?? throw new InvalidOperationException("the tool cannot find its own program");
        Task<(string Line, int Exit)>[] runs = new Task<(string, int)>[last - first + 1];
        using SemaphoreSlim slots = new(options.Jobs);
        for (int i = 0; i < runs.Length; i++)
        {
            int level = first + i;
            runs[i] = Task.Run(async () =>
            {
                await slots.WaitAsync();
                try
                {
                    return await PlayOne(tool, options, level);
                }
                finally
                {
                    slots.Release();
                }
            });
        }

        int failures = 0;
        foreach (Task<(string Line, int Exit)> run in runs)
        {
            (string line, int exit) = run.GetAwaiter().GetResult();
            output.WriteLine(line);
            failures += exit == 0 ? 0 : 1;
        }

        return failures == 0 ? 0 : 1;
    }

    private static async Task<(string, int)> PlayOne(string tool, PlaytestOptions options, int level)
    {
        ProcessStartInfo start = new(tool) { RedirectStandardOutput = true, UseShellExecute = false };
        foreach (string word in (string[])["playtest", "--levels", Text(level), "--seed", Text(options.Seed), "--fps", Text(options.Fps), "--player", options.Player, "--upgrades", options.Upgrades, "--jobs", "1"])
        {
            start.ArgumentList.Add(word);
        }

        using Process process = Process.Start(start)!;
        string text = await process.StandardOutput.ReadToEndAsync();
        await process.WaitForExitAsync();
        string line = text.Split('\n', StringSplitOptions.RemoveEmptyEntries).LastOrDefault() ?? $$"""{"level":{{level}},"won":false,"errors":1}""";
        return (line.Trim(), process.ExitCode);
    }

    private static string Text(int number) => number.ToString(CultureInfo.InvariantCulture);
}
