/*
 * Checks SingleCopy and FolderSync against real folders, in a temporary home that xUnit makes anew
 * for each test and Dispose deletes.
 */
namespace Korvanta.Desktop.Tests;

public sealed class DataFolderTests : IDisposable
{
    private readonly DirectoryInfo home = Directory.CreateTempSubdirectory("korvanta-folder-");

    public void Dispose() => home.Delete(recursive: true);

    [Fact]
    public void AFolderInTheLocksPlaceIsSetAsideSoThatASecondCopyIsStillKeptOut()
    {
        Directory.CreateDirectory(Path.Combine(home.FullName, "korvanta.lock"));
        using (SingleCopy? first = SingleCopy.TryTake(home.FullName))
        {
            Assert.NotNull(first);
            Assert.Null(SingleCopy.TryTake(home.FullName));
            Assert.True(Directory.Exists(Path.Combine(home.FullName, "korvanta.lock.damaged-1")));
        }

        using SingleCopy? next = SingleCopy.TryTake(home.FullName);
        // Leaving the using block gave up the first hold, so another can be taken.
        Assert.NotNull(next);
    }

    [Fact]
    public void AFolderIsFlushedAndOneThatIsNotThereIsSaidToFail()
    {
        FolderSync.Sync(home.FullName);
        // Assert.Throws wants exactly IOException; a derived type such as
        // DirectoryNotFoundException would fail here.
        Assert.Throws<IOException>(() => FolderSync.Sync(Path.Combine(home.FullName, "missing")));
    }
}
