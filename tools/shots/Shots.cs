namespace Korvanta.Tools;

/// <summary>A screen to picture: the name of its file, and how to get there from a fresh start.</summary>
public sealed record Shot(string Name, Action<ShotStage> Reach);

/// <summary>Every screen of the game, in the order a player meets them.</summary>
public static class Shots
{
    public static readonly Shot[] All =
    [
        new("start", stage =>
        {
            stage.Open("1.LoadingScene");
            stage.Seconds(0.5f);
        }),
        new("units", stage =>
        {
            stage.Open("Unit Sheet");
            stage.Seconds(0.2f);
        }),
        .. BattleShots.All,
        .. ServiceShots.All,
    ];
}
