using System.Text;

namespace Korvanta.Platform;

/// <summary>A data folder on disk, made when it is first written to.</summary>
public sealed class DiskFolder(string folder) : IDataFolder
{
    private readonly Lock appending = new();

    public string? Read(string name) => Guard(() => Path.Exists(PathOf(name)) ? File.ReadAllText(PathOf(name)) : null);

    public void Replace(string name, string text, string? backupName = null) => Write(() =>
    {
        string target = PathOf(name), temporary = target + ".tmp";
        using (FileStream stream = new(temporary, FileMode.Create, FileAccess.Write))
        {
            stream.Write(Encoding.UTF8.GetBytes(text));
            stream.Flush(flushToDisk: true);
        }

        if (backupName is not null && File.Exists(target)) File.Replace(temporary, target, PathOf(backupName));
        else File.Move(temporary, target, overwrite: true);
    });

    public void AppendLine(string name, string line, int limitBytes) => Write(() =>
    {
        lock (appending)
        {
            if (new FileInfo(PathOf(name)) is { Exists: true } file && file.Length >= limitBytes) file.MoveTo(PathOf(name + ".old"), overwrite: true);
            File.AppendAllText(PathOf(name), line + "\n");
        }
    });

    public string SetAside(string name)
    {
        string free = Enumerable.InfiniteSequence(1, 1).Select(n => $"{name}.damaged-{n}").First(candidate => !Path.Exists(PathOf(candidate)));
        Write(() => File.Move(PathOf(name), PathOf(free)));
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
