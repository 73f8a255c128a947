using System.Collections.Concurrent;

namespace Korvanta.Platform;

/// <summary>A data folder in memory. Hand it to a second run to see what the first one saved.</summary>
public sealed class MemoryFolder : IDataFolder
{
    public ConcurrentDictionary<string, string> Files { get; } = new();

    /// <summary>How often a file has been replaced.</summary>
    public int Saves { get; private set; }

    /// <summary>Makes every write fail, as on a full disk.</summary>
    public bool RefusesWrites { get; set; }

    public string? Read(string name) => Files.GetValueOrDefault(name);

    public void Replace(string name, string text, string? backupName = null)
    {
        Move(name, backupName ?? name);
        Files[name] = text;
        Saves++;
    }

    public void AppendLine(string name, string line, int limitBytes)
    {
        Move(name, Read(name)?.Length >= limitBytes ? name + ".old" : name);
        Files[name] = Read(name) + line + "\n";
    }

    public string SetAside(string name)
    {
        string free = $"{name}.damaged-{Files.Count}";
        Move(name, free);
        return free;
    }

    private void Move(string from, string to)
    {
        if (RefusesWrites) throw new IOException("The folder cannot be written");
        if (Files.TryRemove(from, out string? text)) Files[to] = text;
    }
}
