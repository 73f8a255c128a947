/*
 * Runs the layout check from the command line: Create binds the options to Run, which goes through
 * the sizes in order and has ShotsCommand.Stage call back with each shot. The callback passes the
 * stage's survey to LayoutCheck, prints what it finds and hands the count back to Stage. What
 * Stage returns is summed over the sizes and decides the exit code.
 */
using System.CommandLine;

namespace Korvanta.Tools;

/// <summary>./tool layout: every staged screen at a few window sizes, checked for what a player's hand meets.</summary>
public static class LayoutCommand
{
    /// <summary>A 4:3 screen, the usual wide one, and an ultra-wide one.</summary>
    public static readonly string[] Sizes = ["1024x768", "1280x720", "2560x1080"];

    public static Command Create()
    {
        Option<string[]> sizes = new("--size") { Description = "A window size in pixels, as WxH; may be given more than once", DefaultValueFactory = _ => Sizes };
        Option<string?> only = new("--only") { Description = "Only the screens whose names contain this" };
        Command command = new("layout", "Check that every control of every screen can be reached, and that nothing is cut or leaves the screen") { sizes, only };
        command.SetAction(result => Run(result.GetValue(sizes)!, result.GetValue(only), Console.Out));
        return command;
    }

    /// <summary>
    /// Returns 0 when nothing failed, also for an empty list of sizes, 1 when something did, and 2
    /// for a size that cannot be parsed.
    /// </summary>
    public static int Run(IEnumerable<string> sizes, string? only, TextWriter output)
    {
        int failures = 0;
        foreach (string size in sizes)
        {
            // Each size is parsed only when its turn comes, so a bad second one ends the run after
            // the first has printed its faults, without the closing summary.
            if (!ShotsCommand.TryParseSize(size, out int width, out int height))
            {
                output.WriteLine($"--size takes a size such as 1280x720, not \"{size}\"");
                return 2;
            }

            failures += ShotsCommand.Stage(width, height, only, output, (shot, stage) =>
            {
                List<string> faults = LayoutCheck.Faults(stage.Survey());
                foreach (string fault in faults) output.WriteLine($"{shot.Name} {size}: {fault}");
                return faults.Count;
            });
        }

        output.WriteLine(failures == 0 ? "layout: no faults" : $"layout: {failures} screens with faults");
        return failures == 0 ? 0 : 1;
    }
}
