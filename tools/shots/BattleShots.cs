namespace Korvanta.Tools;

/// <summary>Each level with a battle under way.</summary>
public static class BattleShots
{
    /// <summary>"level-01" and on, one for each level file.</summary>
    public static IEnumerable<Shot> All => ContentFiles.BesideProgram().List("levels", ".yaml")
        .Select(path => int.Parse(Path.GetFileNameWithoutExtension(path), System.Globalization.CultureInfo.InvariantCulture))
        .Order()
        .Select(level => new Shot($"level-{level:00}", stage => Battle(stage, level)));

    // The sensible player builds and sends waves until creeps are on the road.
    private static void Battle(ShotStage stage, int level)
    {
        stage.Open($"Level_{level}");
        PlaytestPlayer player = Playtester.Players["sensible"]();
        player.Begin(level);
        for (int frame = 0; frame < 60 * 45 && !GameControl.IsGameOver(); frame++)
        {
            Playtester.Turn(player);
            stage.Frames(1);
        }

        // The player's last upgrade leaves its tower selected; the picture is of the battle.
        UI.ClearSelectedTower();
        stage.Frames(1);
    }
}
