namespace Korvanta.Game;

/// <summary>Moves the points of the scene's particle line named "LineParticle" once, to try them.</summary>
public sealed class Test : Component
{
    protected override void OnFirstFrame()
    {
        if (Scene.Find("LineParticle")?.Find<LineParticle>() is not { } line) return;
        line.SetPosition(0, new Vector3(1, 2, 3));
        _ = line.GetPosition(1);
        line.SetPosition(1, new Vector3(4, 5, 6));
    }
}
