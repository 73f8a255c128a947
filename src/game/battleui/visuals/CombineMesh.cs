namespace Korvanta.Game;

/// <summary>Merges the meshes of its children into one mesh of its own when it starts, to be drawn in one go.</summary>
public sealed class CombineMesh : Component
{
    protected override void OnFirstFrame()
    {
        Quaternion kept = Transform.LocalRotation;
        foreach (Transform child in Transform.Children) child.Position += Transform.Position;
        Transform.Position = Vector3.Zero;
        Transform.Rotation = Quaternion.Identity;

        MeshView own = Object.Find<MeshView>() ?? Object.Add<MeshView>();
        List<MeshView> filters = Object.FindAllBelow<MeshView>();
        List<(Mesh, Matrix4x4)> entries = [];
        foreach (MeshView filter in filters)
        {
            if (filter == own || filter.Mesh is null) continue;
            entries.Add((filter.Mesh, filter.Transform.Matrix));
            filter.Enabled = false;
        }

        own.Mesh = Mesh.Combine(entries);
        if (filters.Count > 1 && filters[1] != own) own.Material = filters[1].Material;
        Transform.LocalRotation = kept;
    }
}
