namespace Korvanta.Platform;

/// <summary>What the mouse and the fingers have to do with the interface.</summary>
public static class Pointers
{
    /// <summary>The pointer number of the mouse, whether or not a button is down.</summary>
    public const int Mouse = -1;

    /// <summary>The object of the control that was pressed last.</summary>
    public static SceneObject? Selected { get; internal set; }

    /// <summary>True while a pointer is over the interface and, for a finger, for as long as it lasts if it began there.</summary>
    public static bool IsOverInterface(int pointer) => Run.Current.Pointers.IsOverInterface(pointer);

    /// <summary>The frontmost interface object that takes the pointer at a screen point, or null.</summary>
    public static SceneObject? InterfaceAt(Vector2 point)
    {
        List<Canvas> canvases = Run.Current.Canvases;
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            if (canvases[i].IsShown && Search(canvases[i].Object, point) is { } found) return found;
        }

        return null;
    }

    private static SceneObject? Search(SceneObject candidate, Vector2 point)
    {
        if (!candidate.IsActiveInScene) return null;
        Rect? rect = candidate.Find<Rect>();
        if (candidate.Find<Branch>() is { } group && (!group.TakesPointer || (group.Clips && rect?.Contains(point) == false))) return null;

        List<Transform> children = candidate.Transform.ChildList;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            if (children[i].Object.Find<Canvas>() is null && Search(children[i].Object, point) is { } found) return found;
        }

        bool takes = candidate.Find<Control>() is { IsRunning: true } || candidate.Find<Graphic>() is { IsRunning: true, TakesPointer: true };
        return takes && rect?.Contains(point) == true ? candidate : null;
    }
}
