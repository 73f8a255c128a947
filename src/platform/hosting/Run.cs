namespace Korvanta.Platform;

/// <summary>One run of the game, from start to quit. A process has one at a time; a host feeds it input and frames.</summary>
public sealed class Run : IDisposable
{
    public Run(RunSetup setup)
    {
        if (CurrentOrNull is not null) throw new InvalidOperationException("Another run has not ended");
        StaticState.Reset(typeof(Run).Assembly);
        StaticState.Reset(setup.Game.Assembly);
        Setup = setup;
        Random = new Random(setup.Seed);
        DecorRandom = new Random(~setup.Seed);
        Content = new ContentLibrary(setup.Content, [setup.Game.Assembly], setup.Game.SceneSources);
        Preferences = new PreferenceStore(setup.DataFolder);
        Web = new WebExchange(setup.Web);
        CurrentOrNull = this;
        Preferences.Load();
    }

    public static Run Current => CurrentOrNull ?? throw new InvalidOperationException("No run has begun");

    public RunSetup Setup { get; }

    public ContentLibrary Content { get; }

    public Mixer Mixer { get; } = new();

    internal static Run? CurrentOrNull { get; private set; }

    internal SceneGraph Graph { get; } = new();

    internal InputState Input { get; } = new();

    internal PointerRouter Pointers { get; } = new();

    internal ColliderGrid Colliders { get; } = new();

    internal List<View> Views { get; } = [];

    internal List<Camera> Cameras { get; } = [];

    internal List<Canvas> Canvases { get; } = [];

    internal List<SoundListener> Listeners { get; } = [];

    internal PreferenceStore Preferences { get; }

    internal Random Random { get; }

    internal WebExchange Web { get; }

    internal Random DecorRandom { get; }

    /// <summary>Queues something that the player did for the coming frames.</summary>
    public void Send(InputEvent happened) => Input.Send(happened);

    /// <summary>Advances the game by one frame. Afterwards the host may read the scene and draw it.</summary>
    public void Frame(float realSeconds)
    {
        Scene.OpenPending();
        Clock.BeginFrame(realSeconds);
        Web.Deliver();
        Mixer.Advance(realSeconds);
        Input.BeginFrame();
        Graph.RunFirstFrames();
        while (Clock.NextStep())
        {
            Graph.RunHook(Hooks.PhysicsStep);
            Physics.ReportContacts();
            Graph.Routines.Resume(WaitPhase.PhysicsStep);
        }

        Pointers.Route();
        Graph.RunHook(Hooks.Frame);
        Graph.Routines.Resume(WaitPhase.Frame);
        Graph.RunHook(Hooks.Animate);
        Graph.RunHook(Hooks.LateFrame);
        Graph.Routines.Resume(WaitPhase.EndOfFrame);
        Graph.RemoveDestroyed();
    }

    public void NoticePause(bool paused) => TellAll(listener => listener.OnPauseNotice(paused));

    /// <summary>Gives the game its last chance to save.</summary>
    public void NoticeQuit() => TellAll(listener => listener.OnQuitNotice());

    /// <summary>Destroys everything, without a quit notice.</summary>
    public void Dispose()
    {
        if (CurrentOrNull != this) return;
        try
        {
            Graph.Clear(includeKept: true);
        }
        finally
        {
            Web.Dispose();
            CurrentOrNull = null;
        }
    }

    /// <summary>An exception filter: logs a failure and lets the frame go on, unless the host wants it thrown.</summary>
    internal static bool Survives(Exception failure, SceneObject? culprit)
    {
        if (Current.Setup.ThrowsFailures) return false;
        Log.Error(culprit is null ? failure.Message : $"{culprit.Path}: {failure}");
        return true;
    }

    /// <summary>Gives a notice to the running components of an object that listen for it.</summary>
    internal static void Tell<T>(SceneObject target, Action<T> notice)
    {
        for (int i = 0; i < target.Components.Count; i++)
        {
            try
            {
                if (target.Components[i] is { IsRunning: true } and T listener) notice(listener);
            }
            catch (Exception failure) when (Survives(failure, target))
            {
            }
        }
    }

    private static void TellAll(Action<IApplicationListener> notice)
    {
        foreach (SceneObject listening in Scene.FindAll<IApplicationListener>().Select(listener => ((Component)listener).Object).Distinct()) Tell(listening, notice);
    }
}
