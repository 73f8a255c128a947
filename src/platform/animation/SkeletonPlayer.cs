namespace Korvanta.Platform;

/// <summary>Animates a flat figure whose bones are the interface objects under it. Its named animations queue on one track.</summary>
public sealed class SkeletonPlayer : AnimationPlayer
{
    private const float Fade = 0.1f;

    public Dictionary<string, AnimationClip> Animations = [];

    private readonly Queue<(string Name, bool Loops)> queued = [];
    private ClipPlayback? playback;

    /// <summary>The name of the animation that is showing.</summary>
    public string Current { get; private set; } = "";

    /// <summary>Plays an animation now, and forgets the queue.</summary>
    public void Play(string name, bool loops)
    {
        queued.Clear();
        Show(name, loops);
    }

    /// <summary>Plays an animation when those before it have run out; a looping one gives way at the end of its round.</summary>
    public void Queue(string name, bool loops)
    {
        if (playback is null) Show(name, loops);
        else queued.Enqueue((name, loops));
    }

    /// <summary>Tints every graphic of the figure.</summary>
    public void Tint(Colour colour)
    {
        foreach (Graphic graphic in Object.FindAllBelow<Graphic>(includeInactive: true)) graphic.Colour = colour;
    }

    public override void Stop()
    {
        base.Stop();
        queued.Clear();
        (playback, Current) = (null, "");
    }

    private protected override void OnAnimate()
    {
        if (queued.Count > 0) playback?.Loops = false;
        base.OnAnimate();
        if (playback is { HasRunOut: true } && queued.TryDequeue(out (string Name, bool Loops) next)) Show(next.Name, next.Loops);
    }

    private void Show(string name, bool loops)
    {
        float fade = playback is null ? 0 : Fade;
        (playback, Current) = (Prepare(Animations[name]), name);
        playback.Loops = loops;
        Begin(playback, fade);
    }
}
