namespace Korvanta.Game;

public sealed partial class UI
{
    // A finger that wanders further than this before it lifts has dragged the camera, and has not tapped.
    private const float TapSlop = 8;

    private bool touchWandered;

    // One tap a frame at most: a finger when exactly one is down (acting as it lifts), else the mouse (acting as its button goes down).
    protected override void OnFrame()
    {
        if (GameControl.GetGameState() == GameControl._GameState.Over || FPSControl.IsOn() || abilityTargetSelecting) return;
        bool followsCursor = buildMode == _BuildMode.PointNBuild && !UIBuildButton.isOn;
        if (Input.Touches.Count == 1)
        {
            Touch touch = Input.Touches[0];
            touchWandered = touch.Phase != TouchPhase.Began && (touchWandered || Vector2.Distance(touch.Position, touch.Start) > TapSlop);
            if (UIUtilities.IsCursorOnUI(touch.Finger)) return;
            if (followsCursor) BuildManager.SetIndicator(touch.Position);
            if (touch.Phase == TouchPhase.Ended && !touchWandered) Tap(touch.Position);
            return;
        }

        if (UIUtilities.IsCursorOnUI(Pointers.Mouse)) return;
        if (followsCursor) BuildManager.SetIndicator(Input.MousePosition);
        if (Input.WentDown(MouseButton.Left)) Tap(Input.MousePosition);
    }

    private void Tap(Vector2 point)
    {
        // A tower reaches over the tile behind it; where the tile cursor shows a free tile, the tap is the tile's.
        if (!BuildManager.IsFreeTileAt(point) && GameControl.Select(new Vector3(point, 0)) is { } tower)
        {
            // The ring of a tile chosen before would stand in the tower panel's way.
            if (buildMode == _BuildMode.PointNBuild && UIBuildButton.isOn) UIBuildButton.Hide();
            SelectTower(tower);
            return;
        }

        // The bar comes back after a drag hid it.
        if (buildMode == _BuildMode.DragNDrop) UIBuildButton.Show();
        if (selectedTower is not null)
        {
            ClearSelectedTower();
            return;
        }

        if (buildMode == _BuildMode.DragNDrop) return;
        if (BuildManager.CheckBuildPoint(point) == _TileStatus.Available) UIBuildButton.Show();
        else UIBuildButton.Hide();
    }
}
