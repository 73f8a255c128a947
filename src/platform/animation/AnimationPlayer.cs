namespace Korvanta.Platform;

/// <summary>What every kind of player shares: it mixes the clips that are playing and poses the parts under it.</summary>
public abstract class AnimationPlayer : Component
{
    /// <summary>Goes on while the game is paused.</summary>
    public bool InRealTime;

    private readonly List<AnimatedPart> parts = [];
    private readonly List<ClipPlayback> playing = [];

    private protected AnimationPlayer()
    {
    }

    /// <summary>Stops every clip, which leaves the parts at rest.</summary>
    public virtual void Stop()
    {
        foreach (ClipPlayback playback in playing) playback.End(0);
        Show(0);
    }

    protected override void OnDeactivate() => Stop();

    private protected override void OnAnimate() => Show(InRealTime ? Clock.RealDelta : Clock.Delta);

    private protected ClipPlayback Prepare(AnimationClip clip)
    {
        List<(Track, AnimatedPart)> tracks = [];
        foreach ((string name, Track track) in clip.Tracks)
        {
            if ((name == "." ? Transform : Transform.FindChild(name)) is not { } target) continue;
            AnimatedPart? part = parts.Find(known => known.Transform == target);
            if (part is null) parts.Add(part = new AnimatedPart(target));
            tracks.Add((track, part));
        }

        return new ClipPlayback(clip, [.. tracks]);
    }

    /// <summary>Plays a clip from its start, in place of the others on its layer.</summary>
    private protected void Begin(ClipPlayback playback, float fade)
    {
        playing.Remove(playback);
        int place = 0;
        foreach (ClipPlayback other in playing)
        {
            if (other.Layer == playback.Layer) other.End(fade);
            if (other.Layer <= playback.Layer) place++;
        }

        playback.Begin(fade);
        playing.Insert(place, playback);

        // At once, or whatever starts after this frame's animation would be drawn at rest for a frame.
        Show(0);
    }

    private void Show(float seconds)
    {
        if (playing.Count == 0) return;
        foreach (ClipPlayback playback in playing)
        {
            playback.Advance(seconds);
            if (!playback.IsPlaying) continue;
            foreach ((Track track, AnimatedPart part) in playback.Tracks) part.Mix(track, playback.Time / playback.Clip.Length, playback.Weight);
        }

        playing.RemoveAll(static playback => !playback.IsPlaying);
        foreach (AnimatedPart part in parts) part.Apply();
    }
}
