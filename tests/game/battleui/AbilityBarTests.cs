/*
 * Plays the ability bar with pointer input on a small battle: casting by drag, cancelling by
 * click, tooltips, button layout and cooldown labels. Abilities and energy are read from
 * AbilityManager, and what the player sees from the buttons of UIAbilityButton. The casting tests
 * first set the energy to 100, so that no cost stands in the way. The bar redraws as frames pass,
 * so a test runs some frames between a cast and the reading of a label.
 */
namespace Korvanta.Game.Tests;

public sealed class AbilityBarTests
{
    /// <summary>
    /// Looked up at each use, so it belongs to the battle that is open now and needs one to be
    /// open.
    /// </summary>
    private static Ability Bomb => AbilityManager.GetAbilityList()[0];

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheBombIsDraggedFromItsButtonOntoCreepsAndItsButtonCountsDown(bool finger)
    {
        using HeadlessHost host = BattleScreen.Open(["3 walker @0.3 | 10"]);
        host.UsesFinger = finger;
        AbilityManager.instance!.energy = 100;
        SpawnManager.Spawn();
        host.Until(() => BattleScene.Creeps().Count(creep => creep.Object.Active) == 3);
        host.Seconds(0.5f);
        List<UnitCreep> creeps = [.. BattleScene.Creeps().Where(creep => creep.Object.Active)];
        // Aims at the mean position of the three creeps, so that one blast can reach them all.
        Vector3 middle = creeps.Aggregate(Vector3.Zero, (sum, creep) => sum + creep.Transform.Position) / creeps.Count;

        Vector2 from = HeadlessHost.PointOf("button1"), to = HeadlessHost.PointOf(middle);
        host.Press(from);
        Assert.True(AbilityManager.InTargetSelectMode());
        // Six even steps; the last, 6 / 6f, lands exactly on the target.
        for (int i = 1; i <= 6; i++) host.DragTo(Vector2.Lerp(from, to, i / 6f));
        Transform marker = AbilityManager.instance.currentIndicator!;
        Assert.True(marker.Object.Active);
        // The marker is scaled to the diameter, hence twice the radius.
        Assert.Equal(2 * Bomb.GetAOERadius(), marker.LocalScale.X, 0.01f);
        host.Release(to);
        host.Frames(2);

        Assert.False(AbilityManager.InTargetSelectMode());
        // 100 less the cost of 60 leaves 40; the range allows for energy gained in the frames
        // since.
        Assert.InRange(AbilityManager.GetEnergy(), 40, 41);
        Assert.Equal("120s", Label("button1"));
        host.Seconds(1);
        // A killed creep may still be active with its dead flag set, or already be switched off,
        // so either counts.
        Assert.All(creeps, creep => Assert.True(creep.dead || !creep.Object.Active));
        Assert.Null(UI.GetSelectedTower());
    }

    [Fact]
    public void APlainClickOnTheBombsButtonCancelsAndCostsNothing()
    {
        using HeadlessHost host = BattleScreen.Open();
        AbilityManager.instance!.energy = 100;
        List<string> messages = [];
        GameControl.onGameMessageE += messages.Add;

        // Looking straight down, the ground lies behind the button too.
        Camera.Main!.Transform.Place(new Vector3(0, 5, 0), Rotations.FromEuler(90, 0, 0));
        // Proves the setup: the ray does meet terrain, so the cancelling below must come from the
        // button and not from a lack of ground.
        Assert.True(Physics.CastRay(Camera.Main.RayThrough(HeadlessHost.PointOf("button1")), out _, 1 << LayerManager.LayerTerrain()));

        host.MoveMouse(HeadlessHost.PointOf("button1"));
        Assert.True(BattleScreen.Showing("Ability Bar/Tooltip"));
        Assert.EndsWith("Drag onto the field to cast.", Scene.Find("Tooltip")!.Transform.FindChild("About")!.Object.Get<Text>().Value);
        host.Click("button1");
        host.Frames(2);

        Assert.Equal(["Invalid target for ability"], messages);
        Assert.Equal((0, 0f), (Bomb.usedCount, Bomb.currentCD));
        Assert.True(AbilityManager.GetEnergy() >= 100);
        Assert.False(AbilityManager.InTargetSelectMode());
    }

    /// <summary>
    /// Recharge times are worded in minutes, with the seconds left out when there are none: 120
    /// reads as 2 min and 150 as 2 min 30 s. Abilities that land somewhere ask for a drag, the one
    /// for every tower for a click.
    /// </summary>
    [Theory]
    [InlineData("button1", "Atom Bomb", "60 energy", "Deals 100 to 150 damage where it lands.\nReaches 2 tiles from where it lands.\nReady again 2 min after each cast.\nDrag onto the field to cast.")]
    [InlineData("button2", "Overdrive", "40 energy", "Every tower deals 50% more damage for 12 seconds.\nReady again 2 min 30 s after each cast.\nClick to cast.")]
    [InlineData("button3", "Repair Drones", "30 energy", "Repairs 40 to 60 health of the towers where it lands.\nReaches 2.3 tiles from where it lands.\nReady again 2 min after each cast.\nDrag onto the field to cast.")]
    public void EachTooltipTellsItsOwnAbilitysEffectCostReachAndRecharge(string button, string name, string cost, string about)
    {
        using HeadlessHost host = BattleScreen.Open();
        host.MoveMouse(HeadlessHost.PointOf(button));
        Transform tooltip = Scene.Find("Tooltip")!.Transform;
        string Line(string part) => tooltip.FindChild(part)!.Object.Get<Text>().Value;
        Assert.Equal((name, cost, about), (Line("Name"), Line("Cost"), Line("About")));
    }

    [Fact]
    public void ThreeButtonsAreCentredAndAPerkAbilityAddsItsOwnButtonOnceWhateverItsDatabaseID()
    {
        using HeadlessHost host = BattleScreen.Open();
        UIAbilityButton bar = UIAbilityButton.instance!;
        Assert.Equal([-55f, 0, 55], bar.buttonList.Select(button => button.rootT!.LocalPosition.X));

        // The last button, which the new one is copied from, is cooling down.
        AbilityManager.instance!.energy = 100;
        Assert.Equal("", AbilityManager.SelectAbility(2));
        host.Drag(HeadlessHost.PointOf("button3"), new Vector2(Screen.Width / 2, Screen.Height / 2), 4);
        host.Frames(1);
        Assert.Equal("120s", Label("button3"));

        // The ion strike's database ID is also the index of the battle's first ability.
        Ability ion = AbilityDB.Load().Find(ability => ability.name == "Ion Strike")!;
        ion.ID = 0;
        Assert.Equal("", PerkManager.PurchasePerk(PerkManager.GetPerkList().Find(perk => perk.name == "Ion Strike")!, false));
        // The perk has already added the strike, so this second call must change nothing: three
        // abilities and one make four.
        AbilityManager.AddNewAbility(ion);

        Assert.Equal(4, AbilityManager.GetAbilityList().Count);
        Ability added = AbilityManager.GetAbilityList()[3];
        // In the battle the ability takes its place in the list, 3, as its ID, whatever the
        // database says.
        Assert.Equal((3, "Ion Strike"), (added.ID, added.name));
        Assert.Equal(["button1", "button2", "button3", "button4"], bar.buttonList.Select(button => button.rootObj!.Name));
        // Four buttons start at -1.5 * 55 = -82.5, which puts the third at 27.5. The added one
        // stands 60 further on, at 87.5.
        Assert.Equal(-82.5f + 55 + 55 + 60, bar.buttonList[3].rootT!.LocalPosition.X, 0.01f);
        // The copy must not inherit the grey icon or the countdown of the button it was made from.
        Assert.Equal((Colour.White, ""), (bar.buttonList[3].imageIcon!.Colour, Label("button4")));

        AbilityManager.instance!.energy = 100;
        Assert.Equal("", AbilityManager.SelectAbility(3));
        host.Drag(HeadlessHost.PointOf("button4"), new Vector2(Screen.Width / 2, Screen.Height / 2), 4);
        host.Frames(1);
        Assert.Equal(["", "", "120s", "120s"], bar.buttonList.Select(button => button.label!.Value));
        // The cast counted on the battle's own copy, so the database entry keeps its values.
        Assert.Equal((0, 0, 0f), (ion.ID, ion.usedCount, ion.currentCD));
    }

    [Fact]
    public void ACooldownThatEndsInFirstPersonModeIsClearedWhenTheBarReturns()
    {
        using HeadlessHost host = BattleScreen.Open();
        AbilityManager.instance!.energy = 100;
        host.Click("button2");
        host.Frames(1);
        Ability overdrive = AbilityManager.GetAbilityList()[1];
        Assert.Equal("150s", Label("button2"));

        FPSControl.Show(Vector3.Zero);
        Assert.False(UIAbilityButton.isOn);
        // Runs out during the half second in which the bar is off, when no label is being watched.
        overdrive.currentCD = 0.2f;
        host.Seconds(0.5f);
        FPSControl.Hide();
        host.Seconds(0.3f);

        Assert.True(UIAbilityButton.isOn);
        // The label read 150s when the bar went away, so it has to be refreshed on return, not
        // only while counting.
        Assert.Equal("", Label("button2"));
        Assert.Equal(Colour.White, UIAbilityButton.instance!.buttonList[1].imageIcon!.Colour);
    }

    /// <summary>
    /// Finds a button by its object's name; an unknown name throws and so fails the test.
    /// </summary>
    private static string Label(string button) => UIAbilityButton.instance!.buttonList.Find(each => each.rootObj!.Name == button)!.label!.Value;
}
