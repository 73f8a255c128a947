namespace Korvanta.Game;

/// <summary>What a level sets on the battle's interface, which the battle controller copies in when it wakes.</summary>
public sealed class LevelOptions : Component
{
    /// <summary>Towers are dragged from the build bar onto a tile.</summary>
    public bool dragAndDrop;

    // The controller on the same object has copied the interface by now.
    protected override void OnCreate()
    {
        if (UI.instance.Exists()) UI.instance.buildMode = dragAndDrop ? UI._BuildMode.DragNDrop : UI._BuildMode.PointNBuild;
    }
}
