namespace Korvanta.Platform;

/// <summary>A scene that has been asked for. It opens at the start of the first frame in which it is not held.</summary>
public sealed class SceneLoad
{
    public required string Name { get; init; }

    public bool Held { get; set; }
}

/// <summary>The current scene: finding things in it, and replacing it.</summary>
public static class Scene
{
    private static SceneLoad? pending;
    private static double openedAt;

    /// <summary>Its name as content spells it.</summary>
    public static string Name { get; private set; } = "";

    /// <summary>Game seconds since it opened.</summary>
    public static float Age => (float)(Clock.Exact - openedAt);

    public static IReadOnlyList<Transform> Roots => Graph.Roots;

    /// <summary>How many scenes have opened in this run, so that a kept object can tell that a new one has.</summary>
    public static int Openings { get; private set; }

    internal static SceneGraph Graph => Run.Current.Graph;

    /// <summary>
    /// Replaces the scene before the next frame, or once released when held. Letter case does not matter; an unknown
    /// name is logged and changes nothing.
    /// </summary>
    public static SceneLoad Load(string name, bool held = false)
    {
        string? known = Run.Current.Content.FindSceneName(name);
        SceneLoad load = new() { Name = known ?? name, Held = held };
        if (known is null) Log.Error($"There is no scene named \"{name}\"");
        else pending = load;
        return load;
    }

    /// <summary>The first active object of a name, or null. This and the other searches walk the whole scene.</summary>
    public static SceneObject? Find(string name) => FindObject(Graph.Roots, candidate => candidate.Name == name);

    /// <summary>The first active object with a tag, or null.</summary>
    public static SceneObject? FindTagged(string tag) => FindObject(Graph.Roots, candidate => candidate.Tag == tag);

    /// <summary>The first component of a type on an active object, or null.</summary>
    public static T? Find<T>()
        where T : class => FindObject(Graph.Roots, candidate => candidate.Find<T>() is not null)?.Find<T>();

    /// <summary>Every component of a type, in the order of the scene.</summary>
    public static List<T> FindAll<T>(bool includeInactive = false)
        where T : class
    {
        List<T> found = [];
        foreach (Transform root in Graph.Roots) root.Object.Collect(found, includeInactive);
        return found;
    }

    /// <summary>Replaces the scene, now, by the children of a draft. For hosts and tests, between frames.</summary>
    public static void Open(string name, SceneObject draft)
    {
        Graph.Clear(includeKept: false);
        (Input.PointerCaptured, Input.PointerShown) = (false, true);
        Name = name;
        openedAt = Clock.Exact;
        Openings++;
        Graph.Open(draft);
    }

    internal static void OpenPending()
    {
        if (pending is not { Held: false } load) return;
        pending = null;
        try
        {
            // Built first: a scene that does not load leaves the current one in place.
            Open(load.Name, Run.Current.Content.BuildScene(load.Name));

            // The log then tells where a player was when something went wrong.
            Log.Info($"Scene \"{load.Name}\" opens");
        }
        catch (ContentException failure) when (Run.Survives(failure, null))
        {
        }
    }

    private static SceneObject? FindObject(List<Transform> among, Predicate<SceneObject> matches)
    {
        foreach (Transform transform in among)
        {
            if (!transform.Object.IsActiveInScene) continue;
            if (matches(transform.Object)) return transform.Object;
            if (FindObject(transform.ChildList, matches) is { } below) return below;
        }

        return null;
    }
}
