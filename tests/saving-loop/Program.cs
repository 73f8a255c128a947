using Korvanta.Platform;

// Saves the preferences in the data folder given, over and over, until it is killed. Each save holds its number
// twice, once alone and once spread through a long text, so that a file torn between two saves shows. It first
// says what it found ("loaded 12 whole"), then the number of each save once that save has returned.
if (args is not [string home]) return 2;
using HeadlessHost host = new(new GameDefinition(typeof(SavingLoop).Assembly, "", []), new HeadlessOptions { Content = new(), DataFolder = new DiskFolder(home) });
int saves = Preferences.GetInt(SavingLoop.Count);
Console.WriteLine($"loaded {saves} {(Preferences.GetString(SavingLoop.Story) == SavingLoop.StoryOf(saves) ? "whole" : "torn")}");
while (true)
{
    saves++;
    Preferences.SetInt(SavingLoop.Count, saves);
    Preferences.SetString(SavingLoop.Story, SavingLoop.StoryOf(saves));
    Preferences.Save();
    Console.WriteLine(saves);
}

/// <summary>The keys of the saving loop, and the text it keeps beside its count.</summary>
internal static class SavingLoop
{
    public const string Count = "saves";
    public const string Story = "story";

    /// <summary>A few megabytes, so that a save spends a while writing; nothing for the first start.</summary>
    public static string StoryOf(int saves) => saves == 0 ? "" : string.Join(' ', Enumerable.Repeat(saves, 300_000));
}
