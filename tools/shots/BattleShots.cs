namespace Korvanta.Tools;

/// <summary>Each level with a battle under way.</summary>
public static class BattleShots
{
    // How long a boss walks onto the field before its picture is taken, and how long a battle may take to bring it.
    private const int BossWalk = 60 * 8, LongestToBoss = 60 * 900;

    /// <summary>"level-01" and on, one for each level file.</summary>
    public static IEnumerable<Shot> All => ContentFiles.BesideProgram().List("levels", ".yaml")
        .Select(path => int.Parse(Path.GetFileNameWithoutExtension(path), System.Globalization.CultureInfo.InvariantCulture))
        .Order()
        .Select(level => new Shot($"level-{level:00}", stage => Battle(stage, level)));

    // The sensible player builds and sends waves until creeps are on the road; on a level with a boss, until the boss
    // has come a little way onto the field, which is most of the battle.
    private static void Battle(ShotStage stage, int level)
    {
        stage.Open($"Level_{level}");
        PlaytestPlayer player = Playtester.Players["sensible"]();
        player.Begin(level);
        bool boss = LevelSource.Read($"Level_{level}", ContentLibrary.Current).Creeps.Any(kind => kind.EndsWith("-boss", StringComparison.Ordinal));
        int bossSeen = 0;
        for (int frame = 0; frame < (boss ? LongestToBoss : 60 * 45) && bossSeen < BossWalk && !GameControl.IsGameOver(); frame++)
        {
            Playtester.Turn(player);
            stage.Frames(1);
            if (boss && BossOnField()) bossSeen++;
        }

        if (boss && bossSeen < BossWalk) stage.Errors.Add("the battle ended before its boss was on the field");

        // The player's last upgrade leaves its tower selected; the picture is of the battle.
        UI.ClearSelectedTower();
        stage.Frames(1);
    }

    private static bool BossOnField() =>
        Scene.FindAll<UnitCreep>().Any(creep => creep.Object.IsActiveInScene && !creep.dead && creep.unitName.EndsWith(" Boss", StringComparison.Ordinal));
}
