/*
 * Drives the perk menu inside a headless battle. Clicks go in by object name or screen point, and
 * the checks compare the game's own state (gold, perks, tower list) with the texts on the pane.
 * One test follows a purchase through to a tower standing on the field, one covers perks that
 * cannot be bought yet, and one a menu whose item is wired by hand. Pane reads a text of the
 * details pane, so its answer depends on which item was clicked last.
 */
namespace Korvanta.Game.Tests;

public sealed class PerkMenuTests
{
    [Fact]
    public void ATowerPerkIsBoughtFromTheMenuAndItsTowerIsBuiltFromThePie()
    {
        using HeadlessHost host = BattleScreen.Open(gold: 300);
        UnitTower pulse = TowerDB.Load().Find(tower => tower.unitName == "Pulse Tower")!;
        // The tower must be missing from the build list at first, or finding its button later
        // would prove nothing about the perk.
        Assert.DoesNotContain(pulse, BuildManager.GetTowerList());

        host.Click("Perk Button");
        Assert.True(UIPerkMenu.isOn);
        Assert.Equal(GameControl._GameState.Pause, GameControl.GetGameState());
        host.Click("ItemButton");
        Assert.Equal(("Pulse Tower", "40"), (Pane("Name"), UIPerkMenu.instance!.rscObjList[0].label!.Value));
        host.Click("Buy");

        // The price of 40 comes off the opening 300, which leaves 260.
        Assert.Equal(260, ResourceManager.GetResourceList()[0].value);
        Assert.Equal(("Pulse Tower (Purchased)", "Points: 1"), (Pane("Name"), UIPerkMenu.instance.lbPerkPoint!.Value));
        Assert.True(BattleScreen.Showing("Purchased"));
        Assert.False(BattleScreen.Showing("Buy"));
        host.Click("Close");
        Assert.Equal(GameControl._GameState.Play, GameControl.GetGameState());

        Vector2 tile = BattleScreen.FreeTile();
        host.Click(tile);
        // Matching on the icon ties the button to this very tower, whatever name its object was
        // given.
        LudoraButton button = UIBuildButton.instance!.buttonList.Find(each => each.imageIcon?.Sprite == pulse.iconSprite)!;
        host.Click(HeadlessHost.PointOf(button.rootObj!.Name));
        // Sample towers are UnitTower objects in the scene too, so they are ruled out to leave
        // only one that was really built.
        Assert.Contains(Scene.FindAll<UnitTower>(), tower => tower.unitName == "Pulse Tower" && !tower.IsSampleTower());
    }

    [Fact]
    public void ThePaneTellsWhyAPerkWaitsAndItsLookChangesWhenItsWaveComes()
    {
        using HeadlessHost host = BattleScreen.Open(["1 walker | 10", "1 walker | 10", "1 walker | 10"], gold: 10);
        UIPerkMenu menu = UIPerkMenu.instance!;
        int perks = PerkManager.GetPerkList().Count;
        Assert.Equal(perks, menu.itemList.Count);
        // Rows hold eight items and are 60 high. The division is whole-number, so 10 perks would
        // give 60 + 60 * 1 + 38 = 158.
        Assert.Equal(new Vector2(500, 60 + 60 * (perks / 8) + 38), menu.scrollViewContent!.Size);
        // Index 9 is 8 + 1, the second place of the second row: one step right and one step down
        // from the first item.
        Assert.Equal(new Vector3(60, -60, 0), menu.itemList[9].button.rootT!.LocalPosition - menu.itemList[0].button.rootT!.LocalPosition);
        host.Click("Perk Button");

        host.Click("ItemButton");
        host.Click("Buy");
        Assert.Contains(Scene.FindAll<Text>(), text => text.Value == "Insufficient Gold");
        Assert.False(PerkManager.IsPerkPurchased(0));
        Assert.Equal(10, ResourceManager.GetResourceList()[0].value);

        int beacon = menu.itemList.FindIndex(item => item.perkID == 3), ion = menu.itemList.FindIndex(item => item.perkID == 4);
        host.Click(menu.itemList[beacon].button.rootObj!.Name);
        Assert.Equal(("Require: Pulse Tower", false), (Pane("Requirement"), BattleScreen.Showing("Buy")));
        host.Click(menu.itemList[ion].button.rootObj!.Name);
        Assert.Equal("Unlocked at Wave 3", Pane("Requirement"));
        // Clicking another item takes the selection off the waiting perk, so its state is read
        // below as an unselected item.
        host.Click("ItemButton");
        host.Click("Close");
        Assert.Equal(UIPerkMenu._ItemState.Unavailable, menu.itemList[ion].state);

        SpawnManager.Spawn();
        // Wave IDs count from zero, so ID 2 is the third wave, the one the pane named.
        host.Until(() => SpawnManager.GetCurrentWaveID() == 2, 120);
        host.Frames(1);
        Assert.Equal(UIPerkMenu._ItemState.Normal, menu.itemList[ion].state);
    }

    private static string Pane(string name) => Scene.Find("Pane")!.Transform.FindChild(name)!.Object.Get<Text>().Value;

    [Fact]
    public void AnItemPlacedByHandShowsItsPerkAndSelectsItWhenClicked()
    {
        using HeadlessHost host = BattleScreen.Open();
        LudoraButton grid = UIPerkMenu.instance!.itemList[0].button;
        SceneObject placed = Template.Copy(grid.rootObj!, grid.rootT!.Parent);
        Perk wall = PerkManager.GetPerkList().Find(perk => perk.name == "Stone Wall")!;
        // Only the object and the perk ID are supplied. The checks below pass only if the menu
        // finds the icon image and hooks up the click itself.
        UIPerkMenu menu = new SceneObject("Placed Menu").Add(new UIPerkMenu { assignItemManually = true, itemList = [new() { perkID = wall.ID, button = new() { rootObj = placed } }] });
        host.Frames(2);

        Assert.Same(wall.icon, menu.itemList[0].button.imageIcon?.Sprite);
        // Starting from -1 makes the 0 read below proof that the click made the selection.
        menu.selectedID = -1;
        placed.Get<Button>().OnClick.Invoke();
        Assert.Equal(0, menu.selectedID);
    }
}
