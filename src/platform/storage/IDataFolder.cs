namespace Korvanta.Platform;

/// <summary>The folder for the player's files. Every operation reports trouble as an <see cref="IOException"/>.</summary>
public interface IDataFolder
{
    /// <summary>The most of a file that is ever read: far more than the game writes, far less than fills the memory.</summary>
    const int ReadLimitBytes = 8 << 20;

    /// <summary>The text of a file, or null when there is none. A file larger than <see cref="ReadLimitBytes"/> cannot be read.</summary>
    string? Read(string name);

    /// <summary>Replaces a file, whole or not at all, and keeps the previous version under the backup name, if given.</summary>
    void Replace(string name, string text, string? backupName = null);

    /// <summary>Adds a line. A file that has reached the limit first becomes "name.old", so that both stay bounded.</summary>
    void AppendLine(string name, string line, int limitBytes);

    /// <summary>Moves a damaged file, or whatever else stands under its name, to a name that nothing will overwrite, and returns that name.</summary>
    string SetAside(string name);
}
