namespace Korvanta.Platform;

/// <summary>Loads templates and copies objects. A copy is named after its source, with "(Clone)" added.</summary>
public static class Template
{
    /// <summary>The template of a name: a draft that stays the same object for the whole run.</summary>
    public static SceneObject Load(string name) => Run.Current.Content.LoadTemplate(name);

    public static bool Exists(string name) => Run.Current.Content.HasTemplate(name);

    /// <summary>
    /// Copies a template or a live object into the scene, with the source's local placement. Under a parent that is
    /// a draft, the copy is a draft too.
    /// </summary>
    public static SceneObject Copy(SceneObject source, Transform? parent = null) => Enter(Copier.Copy(source), parent);

    /// <summary>Copies to a place in the world, which the copy has before its first hook runs.</summary>
    public static SceneObject Copy(SceneObject source, Vector3 position, Quaternion rotation)
    {
        SceneObject copy = Copier.Copy(source);
        copy.Transform.Place(position, rotation);
        return Enter(copy, null);
    }

    /// <summary>Copies the component's object and returns its twin on the copy.</summary>
    public static T Copy<T>(T source, Transform? parent = null)
        where T : Component => Twin<T>(Copy(source.Object, parent));

    /// <inheritdoc cref="Copy{T}(T, Transform?)"/>
    public static T Copy<T>(T source, Vector3 position, Quaternion rotation)
        where T : Component => Twin<T>(Copy(source.Object, position, rotation));

    /// <summary>Copies into the scene switched off, so that no hook runs until it is first activated.</summary>
    public static SceneObject CopyInactive(SceneObject source, Transform? parent = null)
    {
        SceneObject copy = Copier.Copy(source);
        copy.Active = false;
        return Enter(copy, parent);
    }

    private static T Twin<T>(SceneObject copy)
        where T : Component => copy.Transform as T ?? copy.Get<T>();

    private static SceneObject Enter(SceneObject copy, Transform? parent)
    {
        copy.Name += "(Clone)";
        if (parent?.Object.InScene ?? true) copy.EnterScene();
        copy.Transform.Link(parent);
        copy.RefreshActivity();
        return copy;
    }
}
