namespace Korvanta.Desktop;

/// <summary>Keeps a second copy of the game from playing on the same data folder, where it would overwrite the first one's progress.</summary>
internal sealed class SingleCopy : IDisposable
{
    private const string LockName = "korvanta.lock";

    private readonly FileStream? held;

    private SingleCopy(FileStream? held) => this.held = held;

    /// <summary>Null when another copy holds the folder. A folder that cannot be written is no reason not to play.</summary>
    public static SingleCopy? TryTake(string folder)
    {
        string path = Path.Combine(folder, LockName);
        try
        {
            Directory.CreateDirectory(folder);

            // A folder by the lock's name cannot be held, and would let every copy in: it is moved aside, as a damaged save is.
            if (Directory.Exists(path)) new DiskFolder(folder).SetAside(LockName);
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, 1, FileOptions.DeleteOnClose);
            return new SingleCopy(stream);
        }
        catch (IOException) when (File.Exists(path))
        {
            return null;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The data folder cannot be written, so progress will not be kept: {failure.Message}");
            return new SingleCopy(null);
        }
    }

    public void Dispose() => held?.Dispose();
}
