namespace Korvanta.Game.Pellor2;

/// <summary>Scrolls the texture of its object's material, by game time.</summary>
public sealed class TextureScroll : Component
{
    public Material? mat;

    /// <summary>The offset's change per second.</summary>
    public Vector2 uvAnimationRate = new(1, 0);
    public Vector2 uvOffset;

    protected override void OnCreate() => mat = Object.Find<View>()?.Material;

    protected override void OnFrame()
    {
        uvOffset += uvAnimationRate * Clock.Delta;
        mat?.SetTextureOffset(Material.TextureName, uvOffset);
    }
}
