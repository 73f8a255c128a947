namespace Korvanta.Platform;

/// <summary>Plays clips by name, on layers.</summary>
public sealed class ClipPlayer : AnimationPlayer
{
    public const float DefaultFade = 0.3f;

    /// <summary>Clips that it has from the start, by name.</summary>
    public Dictionary<string, AnimationClip> Clips = [];

    /// <summary>A clip that plays each time the object becomes active: once, or over and over.</summary>
    public AnimationClip? Opening, Idle;

    private readonly Dictionary<string, ClipPlayback> named = [];
    private readonly List<ClipPlayback> watched = [];
    private ClipPlayback? opening, idle;

    /// <summary>The playback of a named clip, or null.</summary>
    public ClipPlayback? this[string name] =>
        named.GetValueOrDefault(name) ?? (Clips.TryGetValue(name, out AnimationClip? clip) ? Add(name, clip) : null);

    /// <summary>Adds a clip under a name; its playback takes the layer, the looping and the speed.</summary>
    public ClipPlayback Add(string name, AnimationClip clip) => named[name] = Prepare(clip);

    /// <summary>Does nothing for a name that it does not have.</summary>
    public void Play(string name) => CrossFade(name, 0);

    /// <summary>A clip that does not loop lets go of its parts at its end, unless it is the only one.</summary>
    public void CrossFade(string name, float seconds = DefaultFade)
    {
        if (this[name] is not { } playback) return;
        Begin(playback, seconds);
        if (!watched.Contains(playback)) watched.Add(playback);
    }

    protected override void OnActivate()
    {
        if (Idle is not null)
        {
            idle ??= Prepare(Idle);
            (idle.Layer, idle.Loops) = (-2, true);
            Begin(idle, 0);
        }

        if (Opening is not null)
        {
            opening ??= Prepare(Opening);
            opening.Layer = -1;
            Begin(opening, 0);
        }
    }

    private protected override void OnAnimate()
    {
        base.OnAnimate();
        watched.RemoveAll(static playback => !playback.IsPlaying);
        if (idle is { IsPlaying: true } && opening is { HasRunOut: true }) opening.End(0);
        if (watched.Count == 1 && idle is not { IsPlaying: true }) return;
        foreach (ClipPlayback playback in watched)
        {
            if (playback.HasRunOut) playback.End(0);
        }
    }
}
