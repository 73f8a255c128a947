namespace Korvanta.Tools;

/// <summary>
/// Tells a battle that can no longer end: not won or lost, every wave started, none still spawning, and no creep
/// alive, for a long stretch of running game time. A paused battle is the player's to resume, so it does not count.
/// </summary>
public sealed class BattleWatch
{
    /// <summary>The game seconds a battle may stay so before it counts as stuck.</summary>
    public const float Patience = 60;

    private GameControl? battle;
    private float stuckSince = float.NaN;

    /// <summary>Looks at the battle after an action: null while all is well, otherwise what is wrong.</summary>
    public string? Check()
    {
        if (!GameControl.instance.Exists() || !SpawnManager.instance.Exists() || !IsIdle(SpawnManager.instance!))
        {
            stuckSince = float.NaN;
            return null;
        }

        if (battle != GameControl.instance || float.IsNaN(stuckSince)) (battle, stuckSince) = (GameControl.instance, Clock.Now);
        return Clock.Now - stuckSince < Patience ? null
            : $"The battle in \"{Scene.Name}\" can no longer end: wave {SpawnManager.instance!.currentWaveID + 1} of {SpawnManager.instance.waveList.Count} started, "
              + $"{SpawnManager.instance.waveClearedCount} cleared, {SpawnManager.instance.activeUnitCount} counted alive, none in the field, for {Clock.Now - stuckSince:0} s";
    }

    private static bool IsIdle(SpawnManager spawner) =>
        !GameControl.IsGameOver()
        && spawner.spawnLimit == SpawnManager._SpawnLimit.Finite
        && spawner.currentWaveID >= spawner.waveList.Count - 1
        && !spawner.spawning
        && !Scene.FindAll<UnitCreep>().Exists(creep => !creep.dead);
}
