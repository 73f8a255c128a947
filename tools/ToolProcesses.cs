using System.Diagnostics;

namespace Korvanta.Tools;

/// <summary>
/// Runs this tool again in processes of its own, several at once, each with its own words. A battle's state belongs
/// to its process, so work on many levels at once goes out this way.
/// </summary>
public static class ToolProcesses
{
    /// <summary>The last line that each run printed, and how it exited, in the order of the runs asked for.</summary>
    public static (string LastLine, int Exit)[] RunAll(IReadOnlyList<IReadOnlyList<string>> runs, int jobs)
    {
        string tool = Environment.ProcessPath ?? throw new InvalidOperationException("the tool cannot find its own program");
        using SemaphoreSlim slots = new(jobs);
        Task<(string, int)>[] started = [.. runs.Select(words => Task.Run(async () =>
        {
            await slots.WaitAsync();
            try
            {
                return await RunOne(tool, words);
            }
            finally
            {
                slots.Release();
            }
        }))];
        return [.. started.Select(run => run.GetAwaiter().GetResult())];
    }

    private static async Task<(string, int)> RunOne(string tool, IReadOnlyList<string> words)
    {
        ProcessStartInfo start = new(tool) { RedirectStandardOutput = true, UseShellExecute = false };
        foreach (string word in words) start.ArgumentList.Add(word);
        using Process process = Process.Start(start)!;
        string text = await process.StandardOutput.ReadToEndAsync();
        await process.WaitForExitAsync();
        return (text.Split('\n', StringSplitOptions.RemoveEmptyEntries).LastOrDefault()?.Trim() ?? "", process.ExitCode);
    }
}
