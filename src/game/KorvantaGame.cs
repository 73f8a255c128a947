namespace Korvanta.Game;

/// <summary>The game as its hosts see it.</summary>
public static class KorvantaGame
{
    public static GameDefinition Definition { get; } = new(typeof(KorvantaGame).Assembly, "1.LoadingScene", [new LevelSource()]);
}
