namespace Korvanta.Platform;

/// <summary>
/// A piece of behaviour on a scene object. Its public fields and settable properties are its settings: content
/// binds them and a copy of the object carries them. Everything else starts afresh in a copy.
/// </summary>
public abstract class Component
{
    private bool created;
    private bool started;

    /// <summary>The object it sits on.</summary>
    public SceneObject Object { get; internal set; } = null!;

    public Transform Transform => Object.Transform;

    /// <summary>Switches its per-frame hooks, and whatever it draws or collides with. Its routines go on.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            if (Object is not null) Refresh();
        }
    } = true;

    /// <summary>True between <see cref="OnActivate"/> and <see cref="OnDeactivate"/>.</summary>
    public bool IsRunning { get; private set; }

    internal bool IsDestroyed { get; private set; }

    /// <summary>The repeating hooks in whose lists it has a place.</summary>
    internal Hooks Listed { get; set; }

    internal ComponentKind Kind => field ??= ComponentKind.Of(GetType());

    /// <summary>Runs a routine to its first wait. It ends when the object is deactivated or destroyed.</summary>
    public Routine Start(IEnumerator<Wait> steps) => Scene.Graph.Routines.Start(this, steps);

    /// <summary>Ends every routine that this component started.</summary>
    public void StopRoutines() => Scene.Graph.Routines.StopAll(this);

    /// <summary>Takes this component, and not its object, out of the scene.</summary>
    public void Remove()
    {
        if (IsDestroyed) return;
        IsDestroyed = true;
        Refresh();
        RunDestroyHook();
        Object.Remove(this);
    }

    public override string ToString() => $"{GetType().Name} on {Object?.Path}";

    internal void Refresh()
    {
        if (!created && Object.IsActiveInScene && !IsDestroyed)
        {
            created = true;
            Call(Hooks.Create);
        }

        bool shouldRun = Enabled && Object.IsActiveInScene && !IsDestroyed;
        if (shouldRun == IsRunning) return;
        IsRunning = shouldRun;
        if (shouldRun) Scene.Graph.Enlist(this, started);
        Call(shouldRun ? Hooks.Activate : Hooks.Deactivate);
    }

    internal void RunFirstFrame()
    {
        if (started || !IsRunning) return;
        started = true;
        Scene.Graph.Enlist(this, started);
        Call(Hooks.FirstFrame);
    }

    internal void RunDestroyHook()
    {
        if (!created) return;
        created = false;
        Call(Hooks.Destroy);
    }

    internal void Call(Hooks hook)
    {
        try
        {
            switch (hook)
            {
                case Hooks.PhysicsStep: OnPhysicsStep(); break;
                case Hooks.Frame: OnFrame(); break;
                case Hooks.Animate: OnAnimate(); break;
                case Hooks.LateFrame: OnLateFrame(); break;
                case Hooks.Create: OnCreate(); break;
                case Hooks.Activate: OnActivate(); break;
                case Hooks.FirstFrame: OnFirstFrame(); break;
                case Hooks.Deactivate: OnDeactivate(); break;
                case Hooks.Destroy: OnDestroy(); break;
            }
        }
        catch (Exception failure) when (Run.Survives(failure, Object))
        {
        }
    }

    /// <summary>Once, when its object is first active. Every object and reference of its scene or template exists.</summary>
    protected virtual void OnCreate() { }

    /// <summary>Each time it starts running: the place to subscribe to events.</summary>
    protected virtual void OnActivate() { }

    /// <summary>Once, at the start of the first frame in which it runs.</summary>
    protected virtual void OnFirstFrame() { }

    protected virtual void OnPhysicsStep() { }

    protected virtual void OnFrame() { }

    /// <summary>After routines and animation.</summary>
    protected virtual void OnLateFrame() { }

    /// <summary>Each time it stops running, destruction included.</summary>
    protected virtual void OnDeactivate() { }

    protected virtual void OnDestroy() { }

    private protected virtual void OnAnimate() { }
}
