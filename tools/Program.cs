/*
 * Gathers the developer commands under one root, which parses the arguments, runs the command they
 * name and hands its result back as the exit code.
 */
using System.CommandLine;

namespace Korvanta.Tools;

/// <summary>The developer commands behind ./tool.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        RootCommand root = new("Korvanta's developer commands")
        {
            CheckCommand.Create(),
            ShotsCommand.Create(),
            LayoutCommand.Create(),
            BenchCommand.Create(),
            PlaytestCommand.Create(),
            MonkeyCommand.Create(),
        };
        return root.Parse(args).Invoke();
    }
}
