using System.CommandLine;

namespace Korvanta.Tools;

/// <summary>./tool monkey: random clicks, drags, keys and resizes sent to the whole game, headless, until something breaks.</summary>
public static class MonkeyCommand
{
    public static Command Create()
    {
        Option<int> seed = new("--seed") { Description = "The seed of the game and of the monkey's hands", DefaultValueFactory = _ => 1 };
        Option<double> minutes = new("--minutes") { Description = "Minutes of game time", DefaultValueFactory = _ => 5 };
        Option<int> fps = new("--fps") { Description = "Frames per second", DefaultValueFactory = _ => 30 };
        Command command = new("monkey", "Send random input to the whole game and fail on an exception or a battle that cannot end") { seed, minutes, fps };
        command.SetAction(result => Run(result.GetValue(seed), result.GetValue(minutes), result.GetValue(fps), Console.Out));
        return command;
    }

    /// <summary>0 when the game came through, 1 on an exception or a stuck battle, 2 for bad options.</summary>
    public static int Run(int seed, double minutes, int fps, TextWriter output)
    {
        if (minutes is <= 0 or > 24 * 60 || fps is < 10 or > 240)
        {
            output.WriteLine("--minutes takes more than 0 up to a day, --fps 10 to 240");
            return 2;
        }

        MonkeyResult result = Monkey.Play(seed, TimeSpan.FromMinutes(minutes), fps);
        output.WriteLine(result.ToJson());
        foreach (string line in result.Report) output.WriteLine(line);
        return result.Failure is null ? 0 : 1;
    }
}
