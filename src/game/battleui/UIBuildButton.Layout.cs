namespace Korvanta.Game;

public sealed partial class UIBuildButton
{
    private const float PieCutoff = 120, PieSize = 45;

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

    private static Transform MakePivot()
    {
        SceneObject pivot = new("PiePosDummy");
        pivot.KeepAcrossScenes();
        return pivot.Transform;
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
        for (int i = 0; i < activeButtonList.Count && i < points.Count; i++) activeButtonList[i].rootT?.LocalPosition = points[i];
    }
}
