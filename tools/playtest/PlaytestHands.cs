namespace Korvanta.Tools;

/// <summary>
/// How a player's choices reach the battle. These hands call the battle's own operations; a test that must go
/// through the screen gives the player hands that tap instead.
/// </summary>
public class PlaytestHands
{
    /// <summary>Builds a kind on the build point under a screen point; true when a tower went up.</summary>
    public virtual bool Build(UnitTower kind, Vector2 point)
    {
        if (BuildManager.CheckBuildPoint(point, -1, -1) != _TileStatus.Available) return false;
        string failure = BuildManager.BuildTower(kind);
        BuildManager.ClearBuildPoint();
        return failure == "";
    }

    /// <summary>Upgrades a tower along its first path; true when the upgrade began.</summary>
    public virtual bool Upgrade(UnitTower tower) => tower.Upgrade(0) == "";

    /// <summary>Presses the spawn button.</summary>
    public virtual void SendWave() => UIHUD.instance!.OnSpawnButton();

    /// <summary>Declines the offer to revive.</summary>
    public virtual void DeclineRevive() => UIGameReviveMenu.OnClickBtn_NoThank();
}
