namespace Korvanta.Platform;

public enum LogLevel
{
    Information,
    Warning,
    Error,
}

/// <summary>Takes the lines of the log, from any thread.</summary>
public delegate void LogSink(LogLevel level, string message);

/// <summary>The debug log of the run.</summary>
public static class Log
{
    public static void Info(string message) => Write(LogLevel.Information, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    // A worker may outlive the run that started it.
    private static void Write(LogLevel level, string message) => Run.CurrentOrNull?.Setup.Log(level, message);
}
