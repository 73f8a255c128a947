namespace Korvanta.Game.Tests;

/// <summary>A playtest player's hands that tap the field and the battle's buttons, as a player does.</summary>
public sealed class TappingHands(HeadlessHost host) : PlaytestHands
{
    public override bool Build(UnitTower kind, Vector2 point)
    {
        // Only a look at the tile, left as it was; the build itself is a tap on the tile and one on the pie.
        bool free = BuildManager.CheckBuildPoint(point, -1, -1) == _TileStatus.Available;
        BuildManager.ClearBuildPoint();
        if (!free) return false;
        if (UI.GetSelectedTower() is not null) host.Click(point);
        host.Click(point);
        string button = $"Tower {BuildManager.instance!.towerList.FindIndex(tower => tower.unitName == kind.unitName) + 1}";
        if (Scene.Find(button) is null) return false;
        int standing = Towers();
        host.Click(button);
        return Towers() > standing;
    }

    public override bool Upgrade(UnitTower tower)
    {
        Vector2 point = HeadlessHost.PointOf(tower.Transform.Position);
        for (int tries = 0; tries < 2 && UI.GetSelectedTower() != tower; tries++) host.Click(point);
        if (UI.GetSelectedTower() != tower || Scene.Find("Upgrade") is null) return false;
        int level = tower.currentActiveStat + tower.level;
        host.Click("Upgrade");
        return UI.GetSelectedTower() is { } upgraded && upgraded.currentActiveStat + upgraded.level > level;
    }

    public override void SendWave()
    {
        if (Scene.Find("Spawn") is not null) host.Click("Spawn");
    }

    public override void DeclineRevive() => host.Click("Revive Menu/No Thanks");

    private static int Towers() => Scene.FindAll<UnitTower>().Count(tower => !tower.IsSampleTower());
}
