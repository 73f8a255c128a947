/*
 * Keeps named text files in one folder. Operations that change files pass through Write, which
 * makes the folder first, and then, like Read, through Guard, which turns refused access into an
 * IOException.
 */
using System.Text;

namespace Korvanta.Platform;

/// <summary>A data folder on disk, made when it is first written to.</summary>
/// <param name="folder">Where the files live.</param>
/// <param name="syncFolder">Makes the folder's names durable once a file has been swapped in by a rename; the host knows how.</param>
public sealed class DiskFolder(string folder, Action<string>? syncFolder = null) : IDataFolder
{
    private readonly Lock appending = new();

    public string? Read(string name) => Guard(() =>
    {
        // A directory under the name counts as existing, so opening it fails instead of reporting
        // no file.
        if (!Path.Exists(PathOf(name))) return null;
        using FileStream stream = new(PathOf(name), FileMode.Open, FileAccess.Read, FileShare.Read);
        if (stream.Length > IDataFolder.ReadLimitBytes) throw new IOException($"{name} is larger than {IDataFolder.ReadLimitBytes} bytes");
        using StreamReader reader = new(stream, Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    });

    public void Replace(string name, string text, string? backupName = null) => Write(() =>
    {
        string target = PathOf(name), temporary = target + ".tmp";
        using (FileStream stream = new(temporary, FileMode.Create, FileAccess.Write))
        {
            stream.Write(Encoding.UTF8.GetBytes(text));
            // The bytes must be on disk before the rename, or a power cut could leave the name on
            // an incomplete file.
            stream.Flush(flushToDisk: true);
        }

        // File.Replace needs an existing target, so a first save takes the move even when a backup
        // name is given.
        if (backupName is not null && File.Exists(target)) File.Replace(temporary, target, PathOf(backupName));
        else File.Move(temporary, target, overwrite: true);

        // Until the folder is flushed, a power cut can bring back the name's previous file.
        syncFolder?.Invoke(folder);
    });

    public void AppendLine(string name, string line, int limitBytes) => Write(() =>
    {
        lock (appending)
        {
            // The size is checked before appending, so the last line may overshoot: with a limit
            // of 100, a file of 99 bytes still grows, and one of 100 is moved, replacing any
            // earlier ".old".
            if (new FileInfo(PathOf(name)) is { Exists: true } file && file.Length >= limitBytes) file.MoveTo(PathOf(name + ".old"), overwrite: true);
            File.AppendAllText(PathOf(name), line + "\n");
        }
    });

    public string SetAside(string name)
    {
        // Takes the first free number: if "a.damaged-1" exists, "a" becomes "a.damaged-2".
        string free = Enumerable.InfiniteSequence(1, 1).Select(n => $"{name}.damaged-{n}").First(candidate => !Path.Exists(PathOf(candidate)));
        Write(() =>
        {
            if (Directory.Exists(PathOf(name))) Directory.Move(PathOf(name), PathOf(free));
            else File.Move(PathOf(name), PathOf(free));
        });
        return free;
    }

    private static T Guard<T>(Func<T> operation)
    {
        try
        {
            return operation();
        }
        catch (UnauthorizedAccessException refusal)
        {
            // UnauthorizedAccessException is not an IOException, so callers that catch only the
            // latter would miss it.
            throw new IOException(refusal.Message, refusal);
        }
    }

    private void Write(Action operation) => Guard(() =>
    {
        Directory.CreateDirectory(folder);
        operation();
        return true;
    });

    private string PathOf(string name) => Path.Combine(folder, name);
}
