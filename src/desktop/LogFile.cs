namespace Korvanta.Desktop;

/// <summary>Writes the log to "game.log" in the data folder, which starts afresh past a size.</summary>
internal sealed class LogFile(IDataFolder folder)
{
    public const string Name = "game.log";
    private const int LimitBytes = 1 << 20;

    private bool failed;

    public void Write(LogLevel level, string message)
    {
        string line = $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {level,-11} {message}";
        if (level != LogLevel.Information) Console.Error.WriteLine(line);
        try
        {
            folder.AppendLine(Name, line, LimitBytes);
            failed = false;
        }
        catch (IOException failure)
        {
            // Said once, not on every line, while the folder stays unwritable.
            if (!failed) Console.Error.WriteLine($"Cannot write the log in the data folder: {failure.Message}");
            failed = true;
        }
    }
}
