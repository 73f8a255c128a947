namespace Korvanta.Game;

/// <summary>A holder in the shop scene that other code can reach while the scene is open.</summary>
public sealed class ManagerUpgrade : Component
{
    /// <summary>The holder created last.</summary>
    public static ManagerUpgrade? Instance;

    protected override void OnCreate() => Instance = this;
}
