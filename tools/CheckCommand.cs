/*
 * Starts the game's content in a headless host and gathers content faults and host errors into one
 * list. Run prints that list with a closing summary and turns it into the exit code that Create's
 * action returns.
 */
using System.CommandLine;

namespace Korvanta.Tools;

/// <summary>./tool check: loads all content and reports every fault with its file and line.</summary>
public static class CheckCommand
{
    public static Command Create()
    {
        Command command = new("check", "Load every asset, template and scene, and report what does not load");
        command.SetAction(_ => Run(Console.Out));
        return command;
    }

    /// <summary>0 when all content loads, 1 otherwise.</summary>
    public static int Run(TextWriter output)
    {
        List<string> faults;
        try
        {
            using HeadlessHost host = new(KorvantaGame.Definition, new HeadlessOptions { ThrowsFailures = false });
            faults = host.Run.Content.Check();
            faults.AddRange(host.Errors);
        }
        catch (ContentException failure)
        {
            // The exception leaves no fault list to add to, so its message becomes the only fault
            // reported.
            faults = [failure.Message];
        }

        foreach (string fault in faults) output.WriteLine(fault);
        output.WriteLine(faults.Count == 0 ? "All content loads." : $"{faults.Count} fault{(faults.Count == 1 ? "" : "s")} in the content.");
        return faults.Count == 0 ? 0 : 1;
    }
}
