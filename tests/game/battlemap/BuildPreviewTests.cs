/*
 * Checks build previews, towers unlocked in battle and the tile cursor through BuildManager's
 * static calls, reading the results from the manager found in the scene. A test opens a BuildField
 * host first, because the manager and the pads exist only in that open scene. Screen points then
 * stand in for the pointer: CheckBuildPoint picks the build point that ShowSampleTower later uses,
 * while SetIndicator moves the cursor directly.
 */
namespace Korvanta.Game.Tests;

public sealed class BuildPreviewTests
{
    /// <summary>
    /// Looked up anew on every access, so it follows the scene that is open now and fails if none
    /// with a Build object is.
    /// </summary>
    private static BuildManager Manager => Scene.Find("Build")!.Get<BuildManager>();

    [Fact]
    public void APreviewShowsOnTheBuildPointOnceAndHidesAgain()
    {
        using HeadlessHost host = BuildField.Open();
        UnitTower preview = BuildManager.GetSampleTower(0);

        // No build point has been checked yet, so the call has nowhere to put the preview and it
        // stays hidden.
        BuildManager.ShowSampleTower(0);
        Assert.False(preview.Object.Active);

        // The point at z -8.5 falls on the tile centred at z -8.75, which is where the preview
        // must stand.
        BuildManager.CheckBuildPoint(BuildField.Screen(0, -8.5f));
        BuildManager.ShowSampleTower(0);
        BuildManager.ShowSampleTower(0);
        Assert.True(preview.Object.Active);
        Assert.Equal((new Vector3(0, 0, -8.75f), 0), (preview.Transform.Position, Manager.currentSampleID));
        Assert.Same(BuildManager.GetSampleTower(BuildField.Template(BuildField.Gun)), preview);
        // A collider on a tile makes it count as taken, as the rock in the cursor test shows, so
        // the preview must carry none, not even an inactive one.
        Assert.Empty(preview.Object.FindAllBelow<Collider>(includeInactive: true));

        BuildManager.ShowSampleTower(1);
        Assert.False(preview.Object.Active);
        BuildManager.ClearSampleTower();
        Assert.Equal(-1, Manager.currentSampleID);
        Assert.False(BuildManager.GetSampleTower(1).Object.Active);
    }

    [Fact]
    public void ATowerUnlockedInBattleBecomesBuildableOnceOnEveryPadThatDoesNotForbidIt()
    {
        // The bomb tower waits for its perk; pad S forbids it.
        using HeadlessHost host = BuildField.Open(manager: $", unavailableTowerIDList: [{BuildField.Bomb}]");
        // The null check is needed because the loaded tower list may hold empty entries.
        UnitTower bomb = TowerDB.Load().Find(tower => tower?.prefabID == BuildField.Bomb)!;
        List<UnitTower> told = [];
        BuildManager.onAddNewTowerE += told.Add;
        int count = BuildManager.GetTowerListCount();

        BuildManager.AddNewTower(bomb);
        // The repeat must neither raise the event again nor add a second entry, so the count grows
        // by exactly one.
        BuildManager.AddNewTower(bomb);

        Assert.Equal([bomb], told);
        Assert.Equal(count + 1, BuildManager.GetTowerListCount());
        // The new tower is appended, so its index is the count taken before the call.
        Assert.Equal(bomb.prefabID, BuildManager.GetSampleTower(count).prefabID);
        Assert.Equal(bomb.prefabID, BuildField.Pad("P").availableTowerIDList[^1]);
        Assert.DoesNotContain(bomb.prefabID, BuildField.Pad("S").availableTowerIDList);
        // The last test finds this same point Available when no tower ID is passed, so the refusal
        // here comes from the ID.
        Assert.Equal(_TileStatus.Unavailable, BuildManager.CheckBuildPoint(BuildField.Screen(0, -8.5f), -1, bomb.prefabID));
    }

    [Theory]
    [InlineData(BuildManager._CursorIndicatorMode.All, true, true)]
    [InlineData(BuildManager._CursorIndicatorMode.ValidOnly, true, false)]
    public void TheTileCursorIsGreenOnAFreeTileAndOnATakenOneRedOrHidden(BuildManager._CursorIndicatorMode mode, bool onFree, bool onTaken)
    {
        using HeadlessHost host = BuildField.Open(extra: "  Rock: { position: [1.5, 0.2, -7.25], SphereCollider: { radius: 0.2 } }");
        Manager.cursorIndicatorMode = mode;
        SceneObject cursor = Manager.indicatorCursor!;

        // The point is slightly off centre and must snap to the tile centre at (-1.5, -7.25).
        BuildManager.SetIndicator(BuildField.Screen(-1.4f, -7.3f));
        Assert.Equal((onFree, new Colour(0, 1, 0, 1)), (cursor.Active, Manager.indicatorCursorRen!.Material.Tint));
        Assert.Equal(new Vector3(-1.5f, 0, -7.25f), cursor.Transform.Position);

        BuildManager.SetIndicator(BuildField.Screen(1.4f, -7.3f));
        Assert.Equal(onTaken, cursor.Active);
        // The tint turns red in ValidOnly mode too, although the cursor is hidden there.
        Assert.Equal(new Colour(1, 0, 0, 1), Manager.indicatorCursorRen.Material.Tint);

        BuildManager.SetIndicator(BuildField.Screen(-20, -20));
        Assert.False(cursor.Active);
    }

    [Fact]
    public void WithoutACursorNoMarkerIsMadeAndNoTemplateIsShown()
    {
        using HeadlessHost host = BuildField.Open(manager: ", cursorIndicatorMode: None");
        // The shared templates are loaded to prove that they are not moved themselves: both must
        // still stand at zero after the calls.
        SceneObject cursor = Template.Load("Tile Cursor"), marker = Template.Load("Tile Marker");
        UnitTower tower = Template.Copy(BuildField.Template(BuildField.Gun), new Vector3(3, 0, -8), Quaternion.Identity);

        BuildManager.ShowIndicator(tower);
        Assert.Equal(_TileStatus.Available, BuildManager.CheckBuildPoint(BuildField.Screen(0, -8.5f)));

        Assert.Equal((Vector3.Zero, Vector3.Zero), (cursor.Transform.Position, marker.Transform.Position));
        Assert.Null(Scene.Find("TileIndicator_Cursor"));
    }
}
