/*
 * Keeps one selected tower and shows its range. Select finds a tower by casting a ray,
 * _SelectTower clears the previous selection and hangs an indicator on the new tower, and
 * _ClearSelectedTower brings the indicators back under the controller. The static methods work
 * through instance, so a GameControl must have been created.
 */
namespace Korvanta.Game;

public sealed partial class GameControl
{
    /// <summary>Picks the tower under a screen point; null, with the selection kept, when there is none.</summary>
    public static UnitTower? Select(Vector3 pointer)
    {
        if (Camera.Main is not { } camera) return null;
        Ray ray = camera.RayThrough(new Vector2(pointer.X, pointer.Y));
        // The shift turns the layer number into a mask, so only colliders on the tower layer can
        // be hit.
        if (!Physics.CastRay(ray, out Strike strike, 1 << LayerManager.LayerTower())) return null;
        SelectTower(strike.Collider.Object.FindAbove<UnitTower>(), true);
        return instance!.selectedTower;
    }

    public static void SelectTower(UnitTower? tower, bool bIsValidPos) => instance!._SelectTower(tower, bIsValidPos);

    public static void ClearSelectedTower() => instance!._ClearSelectedTower();

    /// <summary>Turns the cone indicator with the tower's scan direction.</summary>
    public static void TowerScanAngleChanged(UnitTower tower)
    {
        if (instance!.rangeIndicatorCone is { } cone) cone.LocalRotation = tower.Transform.LocalRotation * Rotations.Yaw(tower.dirScanAngle);
    }

    public void _SelectTower(UnitTower? tower, bool bIsValidPos)
    {
        _ClearSelectedTower();
        selectedTower = tower;
        // Resource and Block towers stay selected; they only get no range indicator.
        if (tower is null || tower.type is UnitTower._TowerType.Resource or UnitTower._TowerType.Block) return;

        float range = tower.GetRange();
        rangeIndicatorObj?.Active = false;
        rangeIndicatorGreenObj?.Active = false;
        Transform? indicator = bIsValidPos ? rangeIndicatorGreen : rangeIndicator;
        if (indicator is null) return;
        indicator.SetParent(tower.Transform);
        indicator.Position = tower.Transform.Position;
        // Range is a radius, so 5 gives a scale of (10, 1, 10). It is set after SetParent because
        // a local scale counts from the new parent.
        indicator.LocalScale = new Vector3(2 * range, 1, 2 * range);
        if (tower.directionalTargeting) indicator.LocalRotation = Rotations.Yaw(tower.dirScanAngle);
        indicator.Object.Active = true;
    }

    public void _ClearSelectedTower()
    {
        selectedTower = null;
        foreach (Transform? indicator in (Transform?[])[rangeIndicator, rangeIndicatorGreen, rangeIndicatorCone])
        {
            if (!indicator.Exists()) continue;
            indicator.Object.Active = false;
            // An indicator left under the tower would go down with it; OnUnitDestroyed clears the
            // selection for a destroyed selected tower.
            indicator.SetParent(Transform);
        }
    }
}
