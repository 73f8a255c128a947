namespace Korvanta.Platform;

public sealed partial class SceneObject
{
    /// <summary>Its own switch. Switching off ends the routines of the object and of everything under it.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            RefreshActivity();
        }
    } = true;

    /// <summary>True while it and everything above it is active, and it is not a draft.</summary>
    public bool IsActiveInScene { get; private set; }

    /// <summary>False for a template or any other draft.</summary>
    public bool InScene { get; private set; }

    internal bool IsDestroyed { get; private set; }

    internal bool IsKept { get; private set; }

    /// <summary>Counts its deactivations. A routine belongs to the spell of activity in which it started.</summary>
    internal int Spell { get; private set; }

    private bool ShouldBeActive => InScene && Active && !IsDestroyed && (Transform.Parent?.Object.IsActiveInScene ?? true);

    /// <summary>Moves it to the top of the scene, where it outlives scene loads.</summary>
    public void KeepAcrossScenes()
    {
        Transform.SetParent(null);
        IsKept = true;
    }

    /// <summary>Deactivates it now and removes it at the end of the frame. From this call on it no longer exists.</summary>
    public void Destroy()
    {
        if (IsDestroyed) return;
        if (!InScene) throw new InvalidOperationException($"{Path} is a template and cannot be destroyed");
        MarkDestroyed();
        RefreshActivity();
        Scene.Graph.Bury(this);
    }

    /// <summary>Brings a draft into the scene without running a hook yet.</summary>
    internal void EnterScene()
    {
        InScene = true;
        foreach (Transform child in Transform.ChildList) child.Object.EnterScene();
    }

    internal void RefreshActivity()
    {
        if (IsActiveInScene == ShouldBeActive) return;
        List<Component> changed = Scene.Graph.RentList();
        FlipActivity(changed);
        Scene.Graph.RefreshAndReturn(changed);
    }

    /// <summary>Settles the flags of the whole tree first, so that every hook sees the final state.</summary>
    internal void FlipActivity(List<Component> changed)
    {
        if (IsActiveInScene == ShouldBeActive) return;
        IsActiveInScene = !IsActiveInScene;
        if (!IsActiveInScene) Spell++;
        Transform.ForgetMotion();
        changed.AddRange(components);
        foreach (Transform child in Transform.ChildList) child.Object.FlipActivity(changed);
    }

    internal void RunDestroyHooks()
    {
        for (int i = 0; i < components.Count; i++) components[i].RunDestroyHook();
        for (int i = 0; i < Transform.ChildList.Count; i++) Transform.ChildList[i].Object.RunDestroyHooks();
    }

    private void MarkDestroyed()
    {
        IsDestroyed = true;
        foreach (Transform child in Transform.ChildList) child.Object.MarkDestroyed();
    }
}
