namespace Korvanta.Platform;

/// <summary>
/// The ears of a view, usually on its camera. Sound has no position, so listeners decide only where the game is heard
/// from: the one that started running last, while it runs.
/// </summary>
public sealed class SoundListener : Component
{
    public static SoundListener? Current => Run.Current.Listeners is [.., SoundListener last] ? last : null;

    protected override void OnActivate() => Run.Current.Listeners.Add(this);

    protected override void OnDeactivate() => Run.Current.Listeners.Remove(this);
}
