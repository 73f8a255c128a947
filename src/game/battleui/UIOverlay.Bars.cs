/*
 * Runs the bars over units and towers, one routine per bar, each updating once a frame. A routine
 * takes a bar from its pool, follows its target until there is nothing left to show, then gives
 * the bar back for reuse. Both pools copy their first entry when they run out, so an empty one
 * ends the routine at once.
 */
namespace Korvanta.Game;

public sealed partial class UIOverlay
{
    public IEnumerator<Wait> _UnitOverlay(Unit unit)
    {
        // A unit has one bar at a time. Further hits end here, since the routine already running
        // reads the new values on its next frame.
        if (overlayedUnitList.Contains(unit) || overlayList.Count == 0) yield break;
        overlayedUnitList.Add(unit);
        UnitOverlay bar = Take(overlayList, freeOverlays, static (list, copy) => list.Add(Bound(copy)), static bar => bar.rootObj!);
        bool shielded = unit.defaultShield > 0;

        // A bar comes back from its last unit with that unit's values.
        bar.barHP?.Value = 1;
        bar.barShield?.Value = 1;
        bar.rootObj!.Active = true;
        bar.barShield?.Object.Active = shielded;
        while (unit.Exists() && !unit.dead && unit.Object.IsActiveInScene)
        {
            bar.barHP?.Value = unit.fullHP > 0 ? unit.HP / unit.fullHP : 0;

            // A broken shield is gone for the rest of the unit's life, so it no longer keeps the bar up.
            bool shieldHolds = shielded && unit.fullShield > 0;
            if (shielded) bar.barShield?.Value = shieldHolds ? unit.shield / unit.fullShield : 0;
            Place(bar.rootT!, unit.Transform.Position, new Vector3(0, 20, 0));
            bool hpFull = bar.barHP is null || bar.barHP.Value == 1;
            bool shieldFull = !shieldHolds || bar.barShield is null || bar.barShield.Value == 1;
            // A unit back at full health and shield gives up its bar; the next damage event takes
            // one again.
            if (hpFull && shieldFull) break;
            yield return Wait.Frame;
        }

        Give(freeOverlays, bar, bar.rootObj);
        // Without this the unit would count as still having a bar, and later damage would show
        // none.
        overlayedUnitList.Remove(unit);
    }

    public IEnumerator<Wait> _Building(UnitTower tower)
    {
        if (buildingBarList.Count == 0) yield break;
        Slider bar = Take(buildingBarList, freeBuildingBars, static (list, copy) => list.Add(copy.Get<Slider>()), static bar => bar.Object);
        while (tower.Exists() && tower.construction != UnitTower._Construction.None)
        {
            // Constructing fills the bar and any other state empties it: 1 s built out of 4 gives
            // 0.25 or 0.75. A duration of 0 or less shows a full bar and avoids the division.
            bar.Value = tower.buildDuration <= 0 ? 1
                : tower.construction == UnitTower._Construction.Constructing ? tower.builtDuration / tower.buildDuration
                : (tower.buildDuration - tower.builtDuration) / tower.buildDuration;
            if (mainCam.Exists())
            {
                // Placed before it is activated, so a reused bar does not appear where its last
                // tower stood. With no camera yet, it stays hidden and the lookup is tried again
                // each frame.
                Place(bar.Transform, tower.Transform.Position, new Vector3(0, -20, 0));
                bar.Object.Active = true;
            }
            else
            {
                mainCam = Camera.Main;
            }

            yield return Wait.Frame;
        }

        Give(freeBuildingBars, bar, bar.Object);
    }

    private static UnitOverlay Bound(SceneObject copy)
    {
        UnitOverlay overlay = new() { rootObj = copy };
        overlay.Init();
        return overlay;
    }
}
