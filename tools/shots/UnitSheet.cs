/*
 * Builds a scene that lines up the loaded tower and creep templates on a ground plane, then opens
 * it for the given stage. Show sorts the templates into rows, one per tower family, then ordinary
 * creeps, then bosses, and works out spacing from mesh size. CopyLook rebuilds each template from
 * its meshes, tints and transforms alone, so no unit component comes along. Everything hangs under
 * one draft root, which is opened only once ground, units and camera are in place.
 */
namespace Korvanta.Tools;

/// <summary>Every tower tier and every creep side by side, as they look, without their behaviour.</summary>
public static class UnitSheet
{
    private const float Spacing = 2.2f;

    public static void Show(ShotStage stage)
    {
        ContentLibrary content = ContentLibrary.Current;
        List<SceneObject> templates = [.. content.TemplateNames.Where(name => !name.StartsWith("DB_", StringComparison.Ordinal)).Select(name => content.LoadTemplate(name))];
        List<List<SceneObject>> rows =
        [
            .. templates.Where(IsTower).GroupBy(Family).OrderBy(family => family.Key).Select(family => family.ToList()),
            [.. templates.Where(template => template.Find<UnitCreep>() is { } creep && !creep.unitName.Contains("Boss", StringComparison.Ordinal))],
            [.. templates.Where(template => template.Find<UnitCreep>() is { } creep && creep.unitName.Contains("Boss", StringComparison.Ordinal))],
        ];

        SceneObject sheet = SceneObject.Draft("Units");
        new SceneObject("Sky", sheet.Transform).Add(new Sky { Top = Colour.Parse("#27477A"), Bottom = Colour.Parse("#8FC7E8") });
        // Big units, the bosses, get more room in their row.
        float[] spacing = [.. rows.Select(row => MathF.Max(Spacing, row.Max(Size) * 1.1f))];
        float width = rows.Select((row, r) => row.Count * spacing[r]).Max();
        float depth = spacing.Sum();
        SceneObject ground = new("Ground", sheet.Transform);
        ground.Transform.LocalScale = new Vector3(width + Spacing, 1, depth + Spacing);
        ground.Add(new MeshView { Mesh = content.Load<Mesh>("quad"), Material = new Material { Tint = Colour.Parse("#7DB65A") } });

        // Each row is centred on its own, so that the short rows of towers do not trail off to one side.
        float z = depth / 2;
        for (int r = 0; r < rows.Count; r++)
        {
            // Half the row's spacing is taken before placing and half after, so units stand in the
            // middle of their own band.
            z -= spacing[r] / 2;
            // Three units at spacing 2.2 land at x -2.2, 0 and 2.2; two land at -1.1 and 1.1.
            for (int c = 0; c < rows[r].Count; c++) CopyLook(rows[r][c].Transform, sheet.Transform, new((c - (rows[r].Count - 1) / 2f) * spacing[r], 0, z));
            z -= spacing[r] / 2;
        }

        float extent = MathF.Max(width / 2.1f, depth * 0.95f);
        SceneObject camera = new("Main Camera", sheet.Transform) { Tag = Camera.MainTag };
        camera.Transform.LocalRotation = Rotations.FromEuler(42, 0, 0);
        // Backing away from the origin along the camera's own view direction keeps the sheet's
        // centre in the middle of the picture.
        camera.Transform.LocalPosition = Rotations.FromEuler(42, 0, 0).Turn(Maths.Forward) * -extent;
        camera.Add<Camera>();
        Scene.Open("Units", sheet);
        stage.Frames(2);
    }

    private static float Size(SceneObject template) =>
        template.FindAllBelow<MeshView>(includeInactive: true).Select(view => view.Mesh?.Radius ?? 0).Append(0).Max() * 2;

    private static bool IsTower(SceneObject template) => template.Find<UnitTower>() is not null;

    // "Gun Tower 3" belongs with "Gun Tower 1"; a tower without tiers stands with the specials.
    private static string Family(SceneObject template)
    {
        string name = template.Get<UnitTower>().unitName;
        // Dropping two characters removes the space and the digit, so "Gun Tower 3" gives "Gun
        // Tower".
        return name[^1] is >= '1' and <= '4' && name.Contains("Tower", StringComparison.Ordinal) ? name[..^2] : "~Special";
    }

    private static void CopyLook(Transform source, Transform parent, Vector3? at = null)
    {
        SceneObject copy = new(source.Object.Name, parent);
        // Only the top call passes a position; children keep their local one, so the parts stay
        // assembled.
        copy.Transform.LocalPosition = at ?? source.LocalPosition;
        copy.Transform.LocalRotation = source.LocalRotation;
        copy.Transform.LocalScale = source.LocalScale;
        if (source.Object.Find<MeshView>() is { Mesh: { } mesh } view) copy.Add(new MeshView { Mesh = mesh, Material = new Material { Tint = view.Material.Tint, Shading = view.Material.Shading } });
        foreach (Transform child in source.Children) CopyLook(child, copy.Transform);
    }
}
