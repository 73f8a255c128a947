namespace Korvanta.Tools;

/// <summary>Each level with a battle under way, named by its number as "level-07".</summary>
public static class BattleShots
{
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
    }
}
