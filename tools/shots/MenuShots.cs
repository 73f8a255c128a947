/*
 * Supplies shots that open level 1, run half a second of the battle, and then bring up a menu.
 * Pause and options are reached by clicks, revive and rating through the menu's own show method,
 * and win and lose by setting the outcome on the game controller before asking for the result.
 */
namespace Korvanta.Tools;

/// <summary>The menus that halt or end a battle, over the first level a few seconds in.</summary>
public static class MenuShots
{
    public static IEnumerable<Shot> All =>
    [
        new("battle-pause", stage =>
        {
            Open(stage);
            stage.Click("Pause");
            stage.Seconds(0.5f);
        }),
        new("battle-options", stage =>
        {
            // Both values are stored before the level opens, so whatever reads them while it loads
            // finds 0.6 and 0.35.
            Preferences.SetFloat("MusicValue", 0.6f);
            Preferences.SetFloat("SoundFXValue", 0.35f);
            Open(stage);
            stage.Click("Pause");
            stage.Click("Pause Menu/Options");
            stage.Seconds(0.5f);
        }),
        new("battle-win", stage => End(stage, won: true, lifeLeft: 8)),
        new("battle-lose", stage => End(stage, won: false, lifeLeft: 0)),
        new("battle-revive", stage =>
        {
            Open(stage);
            UIGameReviveMenu.ShowResultMesRevive(AdsMesType.SHOW_REQUEST);
            stage.Seconds(0.5f);
        }),
        new("battle-revive-skipped", stage =>
        {
            Open(stage);
            UIGameReviveMenu.ShowResultMesRevive(AdsMesType.SHOW_REQUEST);
            stage.Click("Revive Menu/Watch Video");
            stage.Seconds(0.5f);
        }),
        new("battle-rate", stage =>
        {
            Open(stage);
            UIGameReviewMenu.Show();
            stage.Seconds(0.5f);
        }),
    ];

    private static void Open(ShotStage stage)
    {
        stage.Open("Level_1");
        stage.Seconds(0.5f);
    }

    // The battle ends as the controller ends it; the interface opens the menu a second later.
    private static void End(ShotStage stage, bool won, int lifeLeft)
    {
        Open(stage);
        GameControl.instance!.playerLife = lifeLeft;
        GameControl.instance.playerWon = won;
        GameControl.ShowGameOverResult();
        // 1.6 seconds is 96 frames at 60 a second, enough to outlast the one-second delay; a wait
        // shorter than that would picture the battle without its menu.
        stage.Seconds(1.6f);
    }
}
