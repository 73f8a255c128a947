namespace Korvanta.Game;

/// <summary>The battle interface's controller and the interface settings that other panels read.</summary>
public sealed partial class UI : Component
{
    /// <summary>Screen positions of interface items are divided by it.</summary>
    public float scaleFactor = 1;

    /// <summary>How towers are placed.</summary>
    public _BuildMode buildMode = _BuildMode.PointNBuild;

    /// <summary>The tower chosen by a tap.</summary>
    public UnitTower? selectedTower;

    /// <summary>The time scale of fast-forward.</summary>
    public float fastForwardTimeScale = 3;

    /// <summary>Floating texts off.</summary>
    public bool disableTextOverlay;

    /// <summary>The perk menu pauses the battle.</summary>
    public bool pauseGameInPerkMenu = true;

    /// <summary>The battle's interface controller.</summary>
    public static UI? instance;

    /// <summary>Follows ability target mode one frame late.</summary>
    public bool abilityTargetSelecting;

    /// <summary>How towers are placed: tap a tile and pick from buttons around it, or drag from a bar of buttons.</summary>
    public enum _BuildMode
    {
        PointNBuild = 0,
        DragNDrop = 1,
    }

    public static float GetScaleFactor() => instance?.scaleFactor ?? 1;

    public static bool UseDragNDrop() => instance?.buildMode == _BuildMode.DragNDrop;

    public static float GetFFTime() => instance?.fastForwardTimeScale ?? 3;

    public static bool DisableTextOverlay() => instance?.disableTextOverlay ?? false;

    public static bool PauseGameInPerkMenu() => instance?.pauseGameInPerkMenu ?? true;

    public static UnitTower? GetSelectedTower() => instance?.selectedTower;

    /// <summary>A tower is selected.</summary>
    public bool IsSelectingTower() => selectedTower is not null;

    /// <summary>Selects a tower and opens the tower panel beside it.</summary>
    public void SelectTower(UnitTower tower)
    {
        selectedTower = tower;
        if (Camera.Main is { } camera) UITowerInfo.SetScreenPos(camera.ToScreen(tower.Transform.Position));
        UITowerInfo.Show(tower, true);
    }

    public static void ClearSelectedTower()
    {
        if (instance is not { selectedTower: not null }) return;
        instance.selectedTower = null;
        UITowerInfo.Hide();
        GameControl.ClearSelectedTower();
    }

    /// <summary>Bound to the tower panel's first-person button: takes the selected tower's weapon in hand.</summary>
    public void OnFPSModeButton()
    {
        if (selectedTower is not { } tower) return;
        Vector3 above = tower.Transform.Position + new Vector3(0, 7, 0);
        FPSControl.SetAnchorTower(tower);
        ClearSelectedTower();
        FPSControl.Show(above);
    }

    protected override void OnCreate() => instance = this;
}
