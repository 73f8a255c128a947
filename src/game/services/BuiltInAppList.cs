namespace Korvanta.Game;

/// <summary>
/// The promotion list that ships with the game, stored at the first start. It names no games: there are none of this
/// maker's to show yet, and a list that a game server sends takes its place.
/// </summary>
public static class BuiltInAppList
{
    public const string Text = """{ "data": [] }""";
}
