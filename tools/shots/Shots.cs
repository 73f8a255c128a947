namespace Korvanta.Tools;

/// <summary>A screen to picture: the name of its file, and how to get there from a fresh start.</summary>
public sealed record Shot(string Name, Action<ShotStage> Reach);

/// <summary>Every screen of the game, in the order a player meets them.</summary>
public static class Shots
{
    /// <summary>The guide's steps as a player meets them: how many Nexts lead there, and how long to watch.</summary>
    private static readonly (string Name, int Nexts, float Wait)[] GuideSteps =
    [
        ("welcome", 0, 5), ("gun", 1, 1), ("flak", 2, 1), ("bomb", 3, 1), ("laser", 4, 1), ("slow", 5, 1), ("gold", 6, 1),
        ("core", 7, 1), ("mouse", 8, 3.5f), ("coins", 9, 1), ("farewell", 10, 4),
    ];

    public static readonly Shot[] All =
    [
        new("start", stage =>
        {
            stage.Open("1.LoadingScene");
            stage.Seconds(6.5f);
        }),
        new("home", stage => Home(stage)),
        new("information", stage =>
        {
            Home(stage);
            stage.Click("Menu/Info");
            stage.Seconds(0.5f);
        }),
        new("map", stage =>
        {
            Map(stage, guideSeen: true);
            stage.Click("Level 1");
            stage.Seconds(1);
        }),
        // After some battles the map opens on the next level to play, here where the first two worlds meet.
        new("map-later", stage =>
        {
            Home(stage);
            for (int level = 0; level < 16; level++) LoadDataManager.Instance!.SetLevelData(level, 1 + level % 3, 0, LevelStatusType.LOCK);
            Preferences.SetInt("showed_guide", 1);
            stage.Click("Play");
            stage.Until(() => Scene.Name == "3.SeLectLevelScene");
            stage.Seconds(1);
        }),
        new("map-after-shop", stage =>
        {
            ShopFromMap(stage);
            stage.Click("Back");
            stage.Until(() => Scene.Name == "3.SeLectLevelScene");
            stage.Seconds(0.5f);
        }),
        new("shop-from-map", ShopFromMap),
        new("gift", stage =>
        {
            Map(stage, guideSeen: true);
            stage.Click("Gift/Chest");
            stage.Seconds(1.4f);
        }),
        new("spin", stage =>
        {
            Home(stage);
            stage.Click("Menu/Spin");
            stage.Until(() => Scene.Name == "4.FreeSpin");
            stage.Frames(2);
            stage.Click("Spin");
            stage.Seconds(2.6f);
        }),
        .. GuideSteps.Select((step, index) => new Shot($"guide-{index + 1}-{step.Name}", stage =>
        {
            Map(stage, guideSeen: false);
            for (int next = 0; next < step.Nexts; next++)
            {
                stage.Until(() => GUIManager.Instance?.pNextStepF is not null);
                stage.Click("Guide/Next");
            }

            stage.Seconds(step.Wait);
        })),
        new("units", stage =>
        {
            stage.Open("Unit Sheet");
            stage.Seconds(0.2f);
        }),
        .. BattleShots.All,
        .. BattleScreenShots.All,
        .. PowerShots.All,
        .. MenuShots.All,
        .. ShopShots.All,
        .. ServiceShots.All,
    ];

    /// <summary>The level map, reached from home; with the guide already seen or still to come.</summary>
    private static void Map(ShotStage stage, bool guideSeen)
    {
        Home(stage);
        if (guideSeen) Preferences.SetInt("showed_guide", 1);
        stage.Click("Play");
        stage.Until(() => Scene.Name == "3.SeLectLevelScene");
        stage.Frames(2);
    }

    /// <summary>The shop as a player opens it from the map, with the banner and the rest of the long-lived objects about.</summary>
    private static void ShopFromMap(ShotStage stage)
    {
        Map(stage, guideSeen: true);
        stage.Click("Actions/Shop");
        stage.Until(() => Scene.Name == "5.UpGrade");
        stage.Seconds(0.5f);
    }

    /// <summary>The home scene, reached the way a player reaches it, with its logo settled.</summary>
    private static void Home(ShotStage stage)
    {
        stage.Open("1.LoadingScene");
        stage.Until(() => Scene.Name == "2.HomeScene");
        stage.Seconds(1);

        // The first visit of a run may show an interstitial, which has a picture of its own.
        if (Scene.Find("House Interstitial(Clone)") is not null) stage.Click("House Interstitial(Clone)/Close");
        stage.Seconds(0.5f);
    }
}
