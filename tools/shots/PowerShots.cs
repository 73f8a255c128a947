namespace Korvanta.Tools;

/// <summary>The player's powers: aiming the atom bomb and its blast on the first level, the perk menu and the view from a tower where they begin.</summary>
public static class PowerShots
{
    public static IEnumerable<Shot> All =>
    [
        new("powers-aim", stage =>
        {
            Battle(stage);
            Vector2 from = HeadlessHost.PointOf("button1");
            stage.Play(new InputEvent.MouseMoved(from, Vector2.Zero));
            stage.Play(new InputEvent.MouseButtonChanged(MouseButton.Left, true));
            Vector2 to = HeadlessHost.PointOf(Target());
            for (int i = 1; i <= 10; i++) stage.Play(new InputEvent.MouseMoved(Vector2.Lerp(from, to, i / 10f), Vector2.Zero));
        }),
        new("powers-blast", stage =>
        {
            Battle(stage);
            Vector2 from = HeadlessHost.PointOf("button1"), to = HeadlessHost.PointOf(Target());
            stage.Play(new InputEvent.MouseMoved(from, Vector2.Zero));
            stage.Play(new InputEvent.MouseButtonChanged(MouseButton.Left, true));
            for (int i = 1; i <= 6; i++) stage.Play(new InputEvent.MouseMoved(Vector2.Lerp(from, to, i / 6f), Vector2.Zero));
            stage.Play(new InputEvent.MouseButtonChanged(MouseButton.Left, false));
            stage.Seconds(1.6f);
        }),
        new("powers-tooltip", stage =>
        {
            Battle(stage);
            UI.ClearSelectedTower();
            stage.Play(new InputEvent.MouseMoved(HeadlessHost.PointOf("button1"), Vector2.Zero));
            stage.Frames(2);
        }),
        new("powers-perks", stage =>
        {
            Battle(stage, PerkLevel);
            stage.Click("Perk Button");
            stage.Click("ItemButton2");
            stage.Seconds(0.4f);
        }),
        new("powers-first-person", stage =>
        {
            Battle(stage, PerkLevel);
            UnitTower tower = Scene.FindAll<UnitTower>().First(tower => !tower.IsSampleTower() && !tower._IsInConstruction());
            stage.Click(HeadlessHost.PointOf(tower.Transform.Position));
            stage.Frames(2);
            stage.Click("Take Aim");
            stage.Seconds(1.2f);
            stage.Play(new InputEvent.KeyChanged(Key.E, true));
            stage.Play(new InputEvent.KeyChanged(Key.E, false));
            FPSControl rig = FPSControl.instance!;
            Vector3 aim = Target() - rig.camT!.Position;
            rig.cameraPivot!.Rotation = Rotations.Facing(aim);
            stage.Play(new InputEvent.KeyChanged(Key.Space, true));
            stage.Frames(4);
        }),
    ];

    // The first level with perks and first-person mode.
    private const int PerkLevel = 16;

    // The sensible player builds and sends waves until creeps are on the road, with energy for the bomb.
    private static void Battle(ShotStage stage, int level = 1)
    {
        stage.Open($"Level_{level}");
        PlaytestPlayer player = Playtester.Players["sensible"]();
        player.Begin(level);
        for (int frame = 0; frame < 60 * 20 && !GameControl.IsGameOver(); frame++)
        {
            Playtester.Turn(player);
            stage.Frames(1);
        }

        // The player's last tower stays selected; the powers are pictured with the field clear of its panel.
        UI.ClearSelectedTower();
        AbilityManager.instance!.energy = AbilityManager.GetEnergyFull();
        stage.Frames(2);
    }

    // Where the most creeps walk close together.
    private static Vector3 Target()
    {
        List<Vector3> creeps = [.. Scene.FindAll<UnitCreep>().Where(creep => !creep.dead).Select(creep => creep.Transform.Position)];
        return creeps.Count == 0 ? Vector3.Zero : creeps.OrderByDescending(at => creeps.Count(other => Vector3.Distance(at, other) < 3)).First();
    }
}
