namespace Korvanta.Platform;

/// <summary>The folder for the player's files. Every operation reports trouble as an <see cref="IOException"/>.</summary>
public interface IDataFolder
{
    /// <summary>The text of a file, or null when there is none.</summary>
    string? Read(string name);

    /// <summary>Replaces a file, whole or not at all, and keeps the previous version under the backup name, if given.</summary>
    void Replace(string name, string text, string? backupName = null);

    /// <summary>Adds a line. A file that has reached the limit first becomes "name.old", so that both stay bounded.</summary>
    void AppendLine(string name, string line, int limitBytes);

    /// <summary>Moves a damaged file to a name that nothing will overwrite, and returns that name.</summary>
    string SetAside(string name);
}
