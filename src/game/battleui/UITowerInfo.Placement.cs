namespace Korvanta.Game;

public sealed partial class UITowerInfo
{
    // The gap to the frame; the room kept at the sides; the banner's strip along the foot; how far prices hang below their buttons.
    private const float FrameGap = 200, EdgeMargin = 8, BottomBand = 64, PriceDrop = 32;

    private readonly Dictionary<Transform, Vector3> designedPlaces = [];

    public void _SetScreenPos(Vector3 pos)
    {
        if (frameT is null) return;
        bool onLeftHalf = OnLeftHalf(pos.X);
        Transform? anchor = onLeftHalf ? anchorRight : anchorLeft;
        if (anchor is not null) frameT.SetParent(anchor, false);
        frameT.LocalPosition = new Vector3(onLeftHalf ? -FrameGap : FrameGap, 0, 0);
        currentX = pos.X;
    }

    protected override void OnCreate() => instance = this;

    protected override void OnActivate()
    {
        GameControl.onGameOverE += OnGameOver;
        UnitTower.onConstructionCompleteE += OnConstructionComplete;
        Unit.onDestroyedE += OnUnitDestroyed;
    }

    protected override void OnDeactivate()
    {
        GameControl.onGameOverE -= OnGameOver;
        UnitTower.onConstructionCompleteE -= OnConstructionComplete;
        Unit.onDestroyedE -= OnUnitDestroyed;
    }

    protected override void OnFirstFrame()
    {
        instance = this;
        thisObj ??= Object;
        List<Rsc> resources = ResourceManager.GetResourceList();
        for (int i = 0; i < resources.Count && rscObjList.Count > 0; i++)
        {
            if (i == 0) rscObjList[0].Init();
            else if (i >= rscObjList.Count) rscObjList.Add(rscObjList[0].Clone("RscObj" + i, new Vector3(80 * i, 0, 0)));
            rscObjList[i].imageIcon?.Sprite = resources[i].icon;
        }

        if (rscObjList.Count > 0) rscObj = rscObjList[0].rootT?.Parent?.Object;
        foreach (LudoraButton label in rscTooltipObjList) label.Init();
        foreach (SceneObject? frame in (SceneObject?[])[rscTooltipObj_Update, rscTooltipObj_Sell])
        {
            if (frame?.Find<Rect>() is { } rect) rect.Size += new Vector2(50 * (resources.Count - 1), 0);
            frame?.Active = false;
        }

        // Another panel may have shown or hidden it before its own first frame came.
        if (currentTower is null) Hide();
    }

    // The controls follow the tower; the frame changes sides only when the tower crosses the middle of the screen.
    protected override void OnFrame()
    {
        if (isOn) Follow();
    }

    private void Follow()
    {
        if (!currentTower.Exists() || Camera.Main is not { } camera) return;
        Vector3 p = camera.ToScreen(currentTower.Transform.Position);
        floatingButtons?.Transform.LocalPosition = new Vector3(p.X, p.Y, 0) / UI.GetScaleFactor();
        KeepControlsOnScreen(p);
        if (currentTower.IsSampleTower() && (p.X < 0 || p.X > Screen.Width || p.Y < 0 || p.Y > Screen.Height))
        {
            currentX = 0;
            p.X = Screen.Width;
        }

        if (OnLeftHalf(currentX) != OnLeftHalf(p.X)) _SetScreenPos(p);
    }

    // One rule for both the placing and the following: a point on the middle itself belongs to the right half, so that
    // a tower or tile there never leaves the frame on its own side, over the ring or the controls.
    private static bool OnLeftHalf(float x) => x < MathF.Floor(Screen.Width / 2);

    // The controls stand centred under the tower. By the screen's sides they slide along, and near its foot, where the
    // banner and the bars run, they stand above the tower instead, so that none is hidden or leaves the screen.
    private void KeepControlsOnScreen(Vector3 tower)
    {
        if (floatingButtons is null) return;
        List<(Transform Row, Rect Rect, Vector3 Designed)> rows = [];
        foreach (Transform row in floatingButtons.Transform.Children)
        {
            if (row.Object.Find<Rect>() is not { } rect) continue;
            if (!designedPlaces.TryGetValue(row, out Vector3 designed)) designedPlaces[row] = designed = row.LocalPosition;
            rows.Add((row, rect, designed));
        }

        List<(Transform Row, Rect Rect, Vector3 Designed)> shown = rows.FindAll(entry => entry.Row.Object.Active);
        float lowest = shown.Count == 0 ? 0 : shown.Min(entry => entry.Designed.Y - entry.Rect.Extent.Y / 2);
        float widest = rows.Count == 0 ? 0 : rows.Max(entry => entry.Rect.Extent.X) / 2;
        bool flips = tower.Y + lowest - PriceDrop < UIUtilities.FootTop(tower.X - widest, tower.X + widest, BottomBand);
        foreach ((Transform row, Rect rect, Vector3 designed) in rows)
        {
            float half = rect.Extent.X / 2 + EdgeMargin;
            float shift = half > Screen.Width / 2f ? 0 : Math.Clamp(0, half - tower.X, Screen.Width - half - tower.X);
            row.LocalPosition = new Vector3(shift, flips ? PriceDrop - designed.Y : designed.Y, designed.Z);
        }
    }

    private IEnumerator<Wait> WaitForConstruction()
    {
        while (currentTower.Exists() && currentTower._IsInConstruction()) yield return Wait.Frame;
        if (currentTower is null) yield break;
        Follow();
        floatingButtons?.Active = true;
    }

    private void OnGameOver(bool playerWon) => Hide();

    private void OnConstructionComplete(UnitTower tower)
    {
        if (tower == currentTower) ShowUpgradeOptions(tower);
    }

    private void OnUnitDestroyed(Unit unit)
    {
        if (isOn && unit.IsTower() && unit == currentTower) Hide();
    }
}
