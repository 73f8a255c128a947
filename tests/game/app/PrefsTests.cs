/*
 * Checks that writing a preference calls the listeners of its key before it saves, by letting the
 * listener note how many saves the folder has had.
 */
namespace Korvanta.Game.Tests;

public sealed class PrefsTests
{
    [Fact]
    public void AWriteTellsTheListenersOfItsKeyAndThenSaves()
    {
        MemoryFolder folder = new();
        using HeadlessHost host = new(KorvantaGame.Definition, new HeadlessOptions { DataFolder = folder });
        List<int> savesSeen = [];
        void Listen(string key) => savesSeen.Add(folder.Saves);
        Prefs.Instance.AddOnValueChangeListener("flag", Listen);
        Prefs.Instance.AddOnValueChangeListener("flag", Listen);

        Prefs.Instance.SetBool("flag", true);
        Prefs.Instance.SetString("other", "text");
        Prefs.Instance.RemoveOnValueChangeListener("flag", Listen);
        Prefs.Instance.SetInt("flag", 2);

        // The listener was added twice, so the first write calls it twice at 0 saves. One removal
        // leaves one registration, which the third write calls after two saves.
        Assert.Equal([0, 0, 2], savesSeen);
        Assert.False(Prefs.Instance.GetBool("flag", true));
        Assert.True(Prefs.Instance.GetBool("missing", true));
    }
}
