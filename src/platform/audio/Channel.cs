namespace Korvanta.Platform;

/// <summary>A volume control shared by the voices played on it. Changes reach those already playing.</summary>
public sealed class Channel
{
    /// <summary>0 to 1.</summary>
    public float Volume { get; set; } = 1;

    /// <summary>Whether <see cref="Mixer.ListenerVolume"/> leaves this channel alone.</summary>
    public bool IgnoresListenerVolume { get; set; }

    internal float Gain(float listenerVolume) =>
        Maths.Clamp01(Volume) * (IgnoresListenerVolume ? 1 : Maths.Clamp01(listenerVolume));
}
