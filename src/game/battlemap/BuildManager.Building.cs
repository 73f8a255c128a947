namespace Korvanta.Game;

public sealed partial class BuildManager
{
    /// <summary>Builds a tower template on the build point: "" on success, else the reason it was refused.</summary>
    public static string BuildTower(UnitTower tower) => instance!._BuildTower(tower);

    /// <inheritdoc cref="BuildTower"/>
    public string _BuildTower(UnitTower tower)
    {
        if (buildInfo is not { } point) return "Select a Build Point First";
        if (tower.type == UnitTower._TowerType.Resource && !GameControl.IsGameStarted()) return "Cant Build Tower before spawn start";

        // A preview is priced as a new build.
        List<int> cost = GetSampleTower(tower)!.GetCost(0);
        if (ResourceManager.HasSufficientResource(cost) != -1) return "Insufficient Resource";
        ResourceManager.SpendResource(cost);

        UnitTower built = Template.Copy(tower, point.position, point.platform?.Transform.Rotation ?? Quaternion.Identity);
        towerCount++;
        built.InitTower(towerCount);
        built.Build();
        CounterCoin.Instance?.UpgradeBuiltTower(built);
        point.platform?.BuildTower(point.position, built);
        ClearBuildPoint();
        return "";
    }

    /// <summary>Starts dragging the preview of a tower from the button bar: "" or the reason it cannot be built.</summary>
    public static string BuildTowerDragNDrop(UnitTower tower) => instance!._BuildTowerDragNDrop(tower);

    /// <inheritdoc cref="BuildTowerDragNDrop"/>
    public string _BuildTowerDragNDrop(UnitTower tower)
    {
        if (tower.type == UnitTower._TowerType.Resource && !GameControl.IsGameStarted()) return "Cant Build Tower before spawn start";
        UnitTower preview = GetSampleTower(tower)!;
        int shortOf = ResourceManager.HasSufficientResource(preview.GetCost(0));
        if (shortOf != -1) return "Insufficient Resource   " + shortOf.ToString(System.Globalization.CultureInfo.InvariantCulture);

        preview.Object.Active = true;
        GameControl.SelectTower(preview, true);
        preview.Start(preview.DragNDropRoutine());
        return "";
    }

    /// <summary>The preview of entry ID of the buildable towers.</summary>
    public static UnitTower GetSampleTower(int ID) => instance!.sampleTowerList[ID];

    /// <summary>The preview of a tower template, or null.</summary>
    public static UnitTower? GetSampleTower(UnitTower tower) => instance!.sampleTowerList.Find(sample => sample.prefabID == tower.prefabID);

    /// <summary>Shows the preview of a build button on the build point.</summary>
    public static void ShowSampleTower(int ID) => instance!._ShowsampleTowerList(ID);

    /// <inheritdoc cref="ShowSampleTower"/>
    public void _ShowsampleTowerList(int ID)
    {
        if (ID == currentSampleID || buildInfo is not { } point) return;
        if (currentSampleID >= 0) _ClearSampleTower();
        currentSampleID = ID;
        UnitTower preview = sampleTowerList[ID];
        preview.Transform.Place(point.position, point.platform?.Transform.Rotation ?? Quaternion.Identity);
        GameControl.SelectTower(preview, true);
        preview.Object.Active = true;
    }

    /// <summary>Hides the preview shown on the build point.</summary>
    public static void ClearSampleTower() => instance!._ClearSampleTower();

    /// <inheritdoc cref="ClearSampleTower"/>
    public void _ClearSampleTower()
    {
        if (currentSampleID < 0) return;
        sampleTowerList[currentSampleID].Object.Active = false;
        GameControl.ClearSelectedTower();
        currentSampleID = -1;
    }

    // The markers are copies of their templates; then one hidden preview per buildable tower, made once and reused.
    // Without markers the fields let go of the templates, so that no cursor operation moves or shows a template.
    protected override void OnFirstFrame()
    {
        if (cursorIndicatorMode == _CursorIndicatorMode.None)
        {
            (indicatorBuildPoint, indicatorCursor) = (null, null);
        }
        else
        {
            if (indicatorBuildPoint is not null) (indicatorBuildPoint, indicatorBuildPointRen) = CopyIndicator(indicatorBuildPoint, "TileIndicator_BuildPoint");
            if (indicatorCursor is not null) (indicatorCursor, indicatorCursorRen) = CopyIndicator(indicatorCursor, "TileIndicator_Cursor");
        }

        sampleTowerList = [.. towerList.Select(CreateSampleTower)];
    }

    private (SceneObject Copy, View? Tinted) CopyIndicator(SceneObject template, string name)
    {
        SceneObject copy = Template.CopyInactive(template, Transform);
        copy.Name = name;
        copy.Transform.LocalScale = new Vector3(gridSize, 1, gridSize);
        View? tinted = copy.Transform.Children.Count > 0 ? copy.Transform.Children[^1].Object.Find<View>() : null;
        return (copy, tinted);
    }

    private UnitTower CreateSampleTower(UnitTower template)
    {
        SceneObject copy = Template.CopyInactive(template.Object, Transform);
        foreach (Collider collider in copy.FindAllBelow<Collider>(includeInactive: true)) collider.Remove();
        UnitTower preview = copy.Get<UnitTower>();
        preview.SetAsSampleTower(template);
        return preview;
    }
}
