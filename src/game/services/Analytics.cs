using System.Text;
using System.Text.Json;

namespace Korvanta.Game;

/// <summary>The state of a level in a progression event.</summary>
public enum ProgressionStatus
{
    Start,
    Complete,
    Fail,
}

/// <summary>
/// Both analytics services: each event or property becomes one JSON line in "analytics.jsonl" in the data folder,
/// which stays bounded. Nothing leaves the machine.
/// </summary>
public static class Analytics
{
    public const string FileName = "analytics.jsonl";
    public const int LimitBytes = 256 * 1024;

    private static bool progressStarted;

    /// <summary>The first service: an event with named text parameters.</summary>
    public static void LogEvent(string name, params (string Name, string Value)[] parameters) => Write("events", "event", name, writer =>
    {
        writer.WriteStartObject("parameters");
        foreach ((string key, string value) in parameters) writer.WriteString(key, value);
        writer.WriteEndObject();
    });

    /// <summary>The first service: a property of the player.</summary>
    public static void SetUserProperty(string name, string value) => Write("events", "property", name, writer => writer.WriteString("value", value));

    /// <summary>The second service, once per run, before its first event.</summary>
    public static void StartProgressService() => progressStarted = true;

    public static void Progression(ProgressionStatus status, string progression, string? second = null) => Write("progress", "progression", progression, writer =>
    {
        writer.WriteString("status", status.ToString().ToLowerInvariant());
        if (second is not null) writer.WriteString("second", second);
    });

    public static void Design(string text) => Write("progress", "design", text, _ => { });

    private static void Write(string service, string kind, string name, Action<Utf8JsonWriter> details)
    {
        if (service == "progress" && !progressStarted) Log.Warning($"The progress service is not started: {name}");
        using MemoryStream line = new();
        using (Utf8JsonWriter writer = new(line))
        {
            writer.WriteStartObject();
            writer.WriteString("time", Clock.LocalTime.ToString("s", System.Globalization.CultureInfo.InvariantCulture));
            writer.WriteString("service", service);
            writer.WriteString("kind", kind);
            writer.WriteString("name", name);
            details(writer);
            writer.WriteEndObject();
        }

        try
        {
            Run.Current.Setup.DataFolder.AppendLine(FileName, Encoding.UTF8.GetString(line.ToArray()), LimitBytes);
        }
        catch (IOException failure)
        {
            Log.Warning($"Could not note {name} in {FileName}: {failure.Message}");
        }
    }
}
