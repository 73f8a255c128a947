namespace Korvanta.Game;

/// <summary>The battle's always-visible panel; here only its fast-forward switch.</summary>
public sealed class UIHUD : Component
{
    public static UIHUD? instance;

    /// <summary>Fast-forward is on.</summary>
    public bool fastForward;

    /// <summary>Turns fast-forward off, as pausing does.</summary>
    public void ChangeStatusFastButtonToSlow() => fastForward = false;

    protected override void OnFirstFrame() => instance = this;
}
