/*
 * Checks how preferences come through damaged files, obstacles and failed writes in a real
 * temporary folder. SaveCoins stores one number and Start opens a run on that folder; ending one
 * run and starting another makes the file be read again. Where a backup is expected, two saves
 * come first: the main file then holds 2 and the backup 1.
 */
namespace Korvanta.Platform.Tests;

public sealed class PreferencesTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each has a folder of its own, which
    /// Dispose removes.
    /// </summary>
    private readonly DirectoryInfo home = Directory.CreateTempSubdirectory();

    private string SavePath => Path.Combine(home.FullName, "preferences.json");

    public void Dispose() => home.Delete(recursive: true);

    /// <summary>
    /// The cases range from text that does not parse to valid JSON of the wrong shape: a word in
    /// place of a number, a null section, or no sections.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"ints\":{\"coins\":")]
    [InlineData("\0\u0001binary")]
    [InlineData("{\"ints\":{\"coins\":\"many\"},\"floats\":{},\"strings\":{}}")]
    [InlineData("{\"ints\":null,\"floats\":{},\"strings\":{}}")]
    [InlineData("{}")]
    public void ADamagedSaveIsSetAsideAndTheBackupUsed(string damaged)
    {
        using (Start())
        {
            SaveCoins(1);
            SaveCoins(2);
        }

        File.WriteAllText(SavePath, damaged);

        using HeadlessHost host = Start();
        Assert.Equal(1, Preferences.GetInt("coins"));
        SaveCoins(3);
        // Read after a further save, to show that saving leaves the set-aside file as it was.
        Assert.Equal(damaged, File.ReadAllText(SavePath + ".damaged-1"));
        Assert.Contains("preferences.json", Assert.Single(host.Errors));
    }

    [Theory]
    [InlineData("folder")]
    [InlineData("too large")]
    public void WhatStandsInTheSavesPlaceIsSetAsideTheBackupUsedAndTheNextSaveWorks(string obstacle)
    {
        using (Start())
        {
            SaveCoins(1);
            SaveCoins(2);
        }

        File.Delete(SavePath);
        if (obstacle == "folder")
        {
            Directory.CreateDirectory(SavePath);
        }
        else
        {
            // A sound save, but past the limit: only its size is wrong.
            string sound = "{\"ints\":{\"coins\":7},\"floats\":{},\"strings\":{}}";
            // Trailing spaces keep the JSON valid, and one byte per character puts it a single
            // byte past the limit. Were it read all the same, coins would be 7, not the backup's
            // 1.
            File.WriteAllText(SavePath, sound.PadRight(IDataFolder.ReadLimitBytes + 1));
        }

        using (HeadlessHost host = Start())
        {
            Assert.Equal(1, Preferences.GetInt("coins"));
            SaveCoins(3);
            Assert.Contains("preferences.json", Assert.Single(host.Errors));
        }

        // Path.Exists is true for a folder as well as a file, so it serves both cases.
        Assert.True(Path.Exists(SavePath + ".damaged-1"));
        using (Start()) Assert.Equal(3, Preferences.GetInt("coins"));
    }

    [Fact]
    public void TheFolderIsFlushedOnceTheNewSaveHasTakenItsName()
    {
        List<string> found = [];
        using HeadlessHost host = Sandbox.Start(new HeadlessOptions { DataFolder = new DiskFolder(home.FullName, folder => found.Add(File.ReadAllText(Path.Combine(folder, "preferences.json")))) });
        SaveCoins(4);
        SaveCoins(5);
        Assert.Equal(2, found.Count);
        // The callback reads the file while the folder is being flushed, so it can see 5 only if
        // the new save already has its final name.
        Assert.Contains("\"coins\": 5", found[1]);
    }

    [Fact]
    public void AFailedSaveLeavesTheOldFileWholeAndTheNextOneMakesItGood()
    {
        using (HeadlessHost host = Start())
        {
            SaveCoins(1);
            string before = File.ReadAllText(SavePath);
            // A folder standing under the temporary name makes the save fail before the real file
            // is touched.
            DirectoryInfo obstacle = Directory.CreateDirectory(SavePath + ".tmp");
            SaveCoins(2);
            Assert.Equal(before, File.ReadAllText(SavePath));
            Assert.Single(host.Errors);

            obstacle.Delete();
            // The 2 is not set again: it stayed in memory after the failed save, so saving alone
            // is enough.
            Preferences.Save();
        }

        using (Start()) Assert.Equal(2, Preferences.GetInt("coins"));
    }

    private static void SaveCoins(int coins)
    {
        Preferences.SetInt("coins", coins);
        Preferences.Save();
    }

    private HeadlessHost Start() => Sandbox.Start(new HeadlessOptions { DataFolder = new DiskFolder(home.FullName) });
}
