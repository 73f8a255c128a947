namespace Korvanta.Game;

/// <summary>Turns the files under content/levels into the battle scenes "Level_1", "Level_2" and so on.</summary>
public sealed class LevelSource : ISceneSource
{
    public IEnumerable<string> ListScenes(ContentLibrary content) =>
        content.Files.List("levels", ".yaml").Select(path => $"Level_{NumberOf(path)}");

    public SceneObject BuildScene(string name, ContentLibrary content) => new LevelBuilder(Read(name, content), content).Build();

    /// <summary>The level behind a scene name.</summary>
    public static LevelFile Read(string name, ContentLibrary content)
    {
        int number = LevelFile.NumberOf(name) ?? throw new ContentException($"'{name}' is not a level");
        string path = content.Files.List("levels", ".yaml").First(file => NumberOf(file) == number);
        return LevelFile.Read(number, content.Files.ReadYaml(path));
    }

    // Files are named by their number, as "levels/07.yaml".
    private static int NumberOf(string path) =>
        int.TryParse(Path.GetFileNameWithoutExtension(path), System.Globalization.CultureInfo.InvariantCulture, out int number)
            ? number
            : throw new ContentException($"content/{path}:1: a level file is named by its number");
}
