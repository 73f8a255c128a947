/*
 * Decides which components a frame calls and when destroyed objects leave. A component that starts
 * running first waits for RunFirstFrames; Component.RunFirstFrame then enlists it again, into the
 * lists of the repeating hooks it overrides, which RunHook walks. Destroyed objects queue up
 * through Bury until RemoveDestroyed runs their destroy hooks and unlinks them.
 */
namespace Korvanta.Platform;

/// <summary>The objects of one run and the lists through which a frame reaches their components.</summary>
internal sealed class SceneGraph
{
    private readonly List<Component> waitingForFirstFrame = [];
    private readonly (Hooks Hook, List<Component> Components)[] repeating =
        [(Hooks.PhysicsStep, []), (Hooks.Frame, []), (Hooks.Animate, []), (Hooks.LateFrame, [])];

    private readonly List<SceneObject> destroyed = [];
    private readonly Stack<List<Component>> spareLists = [];

    public List<Transform> Roots { get; } = [];

    public RoutineScheduler Routines { get; } = new();

    public void Enlist(Component component, bool started)
    {
        if (!started)
        {
            waitingForFirstFrame.Add(component);
            return;
        }

        // A component switched off and on again between two walks is still in its lists; Listed
        // keeps it from being added twice.
        Hooks missing = component.Kind.Overridden & ~component.Listed;
        foreach ((Hooks hook, List<Component> components) in repeating)
        {
            if ((missing & hook) != 0) components.Add(component);
        }

        component.Listed |= missing;
    }

    public void RunFirstFrames()
    {
        // Count is read anew each time, so a component woken by a first-frame hook gets its own
        // first frame in this same pass.
        for (int i = 0; i < waitingForFirstFrame.Count; i++) waitingForFirstFrame[i].RunFirstFrame();
        waitingForFirstFrame.Clear();
    }

    /// <summary>Calls one repeating hook on everything that runs, and drops from its list what has stopped.</summary>
    public void RunHook(Hooks hook)
    {
        // The lists stand in the order of the enum's bits: Frame is 16, 16 / 8 = 2, and its
        // logarithm 1 is the index.
        List<Component> components = repeating[BitOperations.Log2((uint)hook / (uint)Hooks.PhysicsStep)].Components;
        // Components that join during the walk land beyond count and wait for the next call. With
        // 5 at the start, 2 stopped and 1 joined, RemoveRange(3, 2) closes the gap and the new one
        // slides to index 3.
        int count = components.Count, kept = 0;
        for (int i = 0; i < count; i++)
        {
            Component component = components[i];
            if (!component.IsRunning)
            {
                component.Listed &= ~hook;
                continue;
            }

            if (kept != i) components[kept] = component;
            kept++;
            component.Call(hook);
        }

        components.RemoveRange(kept, count - kept);
    }

    public void Bury(SceneObject sceneObject) => destroyed.Add(sceneObject);

    public void RemoveDestroyed()
    {
        for (int i = 0; i < destroyed.Count; i++)
        {
            destroyed[i].RunDestroyHooks();
            destroyed[i].Transform.Unlink();
        }

        destroyed.Clear();
    }

    /// <summary>Makes the children of a draft the top-level objects of the scene, and wakes them together.</summary>
    public void Open(SceneObject draft)
    {
        List<Component> changed = RentList();
        foreach (Transform root in draft.Transform.ChildList.ToArray())
        {
            root.Unlink();
            root.Object.EnterScene();
            root.Link(null);
            root.Object.FlipActivity(changed);
        }

        RefreshAndReturn(changed);
    }

    public void Clear(bool includeKept)
    {
        foreach (Transform root in Roots.ToArray())
        {
            if (includeKept || !root.Object.IsKept) root.Object.Destroy();
        }

        RemoveDestroyed();
    }

    /// <summary>
    /// Refreshing runs hooks that may switch other objects, and so rent again while an outer list
    /// is still being walked; each nested change therefore needs a list of its own.
    /// </summary>
    public List<Component> RentList() => spareLists.TryPop(out List<Component>? list) ? list : [];

    public void RefreshAndReturn(List<Component> changed)
    {
        foreach (Component component in changed)
        {
            if (component.Kind.WakesFirst) component.Refresh();
        }

        foreach (Component component in changed)
        {
            if (!component.Kind.WakesFirst) component.Refresh();
        }

        changed.Clear();
        spareLists.Push(changed);
    }
}
