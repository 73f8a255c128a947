/*
 * Runs one drag of a tower preview as a coroutine, a pass per frame while a touch exists. Each
 * pass asks BuildManager about the tile under the touch and either snaps the preview to it or lets
 * it float. The pass in which the touch ends builds or clears the build point, and the clean-up
 * after the loop runs even if no touch was there at the start.
 */
namespace Korvanta.Game;

public sealed partial class UnitTower
{
    /// <summary>Drags this preview with touch 0 and builds its template where the touch ends on a free tile.</summary>
    public IEnumerator<Wait> DragNDropRoutine()
    {
        GameControl.SelectTower(this, false);
        yield return Wait.Frame;
        GameControl.SelectTower(this, false);
        while (Input.Touches.Count > 0)
        {
            GameControl.SelectTower(this, false);
            Touch touch = Input.Touches[0];
            _TileStatus status = BuildManager.CheckBuildPoint(touch.Position, -1, prefabID);
            if (status == _TileStatus.Available)
            {
                if (BuildManager.GetBuildInfo() is { platform: { } platform } info) thisT.Place(info.position, platform.Transform.Rotation);
                GameControl.SelectTower(this, true);
            }
            else
            {
                Float(touch.Position);
                GameControl.SelectTower(this, false);
            }

            if (touch.Phase != TouchPhase.Ended)
            {
                yield return Wait.Frame;
                continue;
            }

            if (status == _TileStatus.Available)
            {
                // Builds from srcTower, since this object is only the preview and gets hidden
                // below. An empty answer means success; other text is shown to the player.
                string failure = BuildManager.BuildTower(srcTower!);
                if (failure != "") GameControl.DisplayMessage(failure);
            }
            else
            {
                BuildManager.ClearBuildPoint();
            }

            break;
        }

        GameControl.ClearSelectedTower();
        thisObj.Active = false;
        thisT.Position = new Vector3(0, 9999, 0);
    }

    // Off the grid the preview floats above the pointer.
    private void Float(Vector2 screenPoint)
    {
        if (Camera.Main is not { } camera) return;
        Ray ray = camera.RayThrough(screenPoint);
        // A ray that strikes nothing uses the point 30 units along it; either way the height
        // becomes 10.
        Vector3 point = Physics.CastRay(ray, out Strike strike) ? strike.Point : ray.At(30);
        thisT.Position = point with { Y = 10 };
    }
}
