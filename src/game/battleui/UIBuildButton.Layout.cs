namespace Korvanta.Game;

public sealed partial class UIBuildButton
{
    private const float PieCutoff = 120, PieSize = 45;

    // The step between the bar's buttons, and what the bar has beyond them.
    private const float BarSpacing = 55, BarPadding = 22;

    private float barShift;

    // The heads-up display's band along the top, the banner's along the bottom, and the room kept at the screen's edges.
    private const float TopBand = 80, BottomBand = 56, ScreenMargin = 8;

    /// <summary>
    /// Screen points around a tile for a number of buttons: one above, two beside, more on a circle that leaves a gap
    /// of the cutoff's angle straight below.
    /// </summary>
    public List<Vector3> GetPieMenuPos(float num, Vector3 screenPos, float cutoff, int size)
    {
        if (num == 1) return [screenPos + new Vector3(0, 50, 0)];
        if (num <= 2) return [screenPos + new Vector3(50, 10, 0), screenPos + new Vector3(-50, 10, 0)];

        piePosDummyT ??= MakePivot();
        float k = UI.GetScaleFactor();
        float radius = num * 0.35f * size * k;
        float step = cutoff > 0 ? (360 - cutoff) / (num - 1) : (360 - cutoff) / num;
        List<Vector3> points = [];
        for (int j = 0; j < num; j++)
        {
            float angle = float.DegreesToRadians(cutoff / 2 + j * step);
            points.Add((screenPos + new Vector3(radius * MathF.Sin(angle), -radius * MathF.Cos(angle), 0)) / k);
        }

        return points;
    }

    // A tile by the edge of the view would push its pie off the screen, under the top bar or under the ability bar: the
    // whole pie moves in.
    private Vector3 KeepOnScreen(List<Vector3> points)
    {
        // A pad that allows none of the level's towers opens the pie with no buttons: nothing to measure or move.
        if (points.Count == 0 || activeButtonList.Count == 0 || activeButtonList[0].rootObj?.Find<Rect>() is not { } rect) return Vector3.Zero;
        Vector2 half = rect.Extent / 2 + new Vector2(ScreenMargin);
        float low = points.Min(point => point.X), high = points.Max(point => point.X), bottom = points.Min(point => point.Y), top = points.Max(point => point.Y);
        float x = Math.Max(0, half.X - low) - Math.Max(0, high - (Screen.Width - half.X));
        float foot = UIUtilities.FootTop(low - half.X, high + half.X, BottomBand);
        float y = Math.Max(0, foot + half.Y - bottom) - Math.Max(0, top - (Screen.Height - TopBand - half.Y));
        return new Vector3(x, y, 0);
    }

    // A level that offers fewer towers than there are buttons leaves the rest without a tower: on the bar they would
    // stand empty, and the button of a tower that a perk adds later would fall out of step with the tower list. They
    // go, but for one to copy, and the bar closes up around those left.
    private void DropSurplusButtons(int towers)
    {
        while (buttonList.Count > Math.Max(1, towers))
        {
            buttonList[^1].rootObj?.Destroy();
            buttonList.RemoveAt(buttonList.Count - 1);
        }

        if (towers == 0) buttonList.ForEach(button => button.rootObj?.Active = false);
        FitBar();
    }

    // The bar's buttons stand in a row 55 apart: it is centred on the bar, and the bar is as wide as the row. The bar
    // stands off the bottom centre by its shift, which makes room for the ability bar beside it.
    private void FitBar()
    {
        List<Transform> row = [.. buttonList.Select(button => button.rootObj?.Transform).OfType<Transform>()];
        if (row.Count == 0) return;
        float middle = (row[0].LocalPosition.X + row[^1].LocalPosition.X) / 2;
        foreach (Transform button in row) button.LocalPosition -= new Vector3(middle - barShift, 0, 0);
        if (Transform.FindChild("Bar") is not { } bar) return;
        bar.LocalPosition = bar.LocalPosition with { X = barShift };
        if (bar.Object.Find<Rect>() is { } rect) rect.Size = rect.Size with { X = row.Count * BarSpacing + BarPadding };
    }

    // The abilities may come and go and the bar may grow: it moves over when the pair's layout changes.
    private void KeepBesideAbilities()
    {
        float shift = UIUtilities.FootShifts().Build;
        if (shift == barShift) return;
        barShift = shift;
        FitBar();
    }

    private static Transform MakePivot()
    {
        SceneObject pivot = new("PiePosDummy");
        pivot.KeepAcrossScenes();
        return pivot.Transform;
    }

    // Prices change with perks, so each opening asks the previews again. The previews are made on the build manager's
    // first frame, which may come after this panel's: a button without one yet stays unpriced.
    private void ShowPrices()
    {
        List<UnitTower> towers = BuildManager.GetTowerList();
        for (int i = 0; i < buttonList.Count && i < towers.Count; i++)
        {
            if (BuildManager.GetSampleTower(towers[i]) is not { } preview) continue;
            List<int> cost = preview.GetCost(0);
            buttonList[i].label?.Value = cost.Count > 0 ? cost[0].ToString(System.Globalization.CultureInfo.InvariantCulture) : "";
        }
    }

    private void UpdateActiveBuildButtonList()
    {
        if (buildInfo is null) return;
        activeButtonList = [.. buildInfo.availableTowerIDList.Where(id => id >= 0 && id < buttonList.Count).Select(id => buttonList[id])];
        foreach (LudoraButton button in buttonList) button.rootObj?.Active = activeButtonList.Contains(button);
    }

    // Also every frame, so that the pie stays on its tile while the camera moves.
    private void UpdateBuildButtonPos()
    {
        if (UI.UseDragNDrop() || buildInfo is null || Camera.Main is not { } camera) return;
        Vector3 screen = camera.ToScreen(buildInfo.position) with { Z = 0 };
        List<Vector3> points = GetPieMenuPos(activeButtonList.Count, screen, PieCutoff, (int)PieSize);
        Vector3 shift = KeepOnScreen(points);

        // The buttons are anchored for the bar, so the pie places them on the screen itself, which is the canvas's space.
        for (int i = 0; i < activeButtonList.Count && i < points.Count; i++) activeButtonList[i].rootT?.Position = points[i] + shift;
    }
}
