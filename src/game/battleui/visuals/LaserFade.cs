namespace Korvanta.Game;

/// <summary>A beam whose texture runs along it and which fades out over a quarter of a second each time it appears.</summary>
public sealed class LaserFade : Component
{
    public LineView? lineR;
    public Vector2 uvAnimationRate = new(1, 0);
    public Vector2 uvOffset;

    public IEnumerator<Wait> Fade()
    {
        if (lineR is null) yield break;

        // A tint here multiplies the line's colour outright, so a grey one would wash the beam out: the fade keeps the
        // line's own colour and runs its alpha down from a half.
        Colour tint = lineR.Material.Tint with { A = 0.5f };
        lineR.Material.SetColour(Material.TintName, tint);
        for (float done = 0; done < 1; done += 4 * Clock.Step)
        {
            lineR.Material.SetColour(Material.TintName, tint with { A = 0.5f * (1 - done) });
            yield return Wait.PhysicsStep;
        }

        lineR.Material.SetColour(Material.TintName, tint with { A = 0 });
    }

    protected override void OnCreate() => lineR = Object.Find<LineView>();

    protected override void OnActivate() => Start(Fade());

    protected override void OnFrame()
    {
        uvOffset += uvAnimationRate * Clock.Delta;
        lineR?.Material.SetTextureOffset(Material.TextureName, uvOffset);
    }
}
