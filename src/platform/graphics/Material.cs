namespace Korvanta.Platform;

public enum Shading
{
    /// <summary>Opaque, in sun and sky light.</summary>
    Lit,

    /// <summary>Unlit and see-through by its alpha.</summary>
    Blended,

    /// <summary>Unlit, adding its light to what is behind.</summary>
    Additive,
}

/// <summary>How a view is coloured: vertex colour times tint times texture. Each view owns its material.</summary>
public sealed class Material
{
    /// <summary>The names under which the texture and the tint can be set.</summary>
    public const string TextureName = "_MainTex", TintName = "_TintColor";

    public Shading Shading;
    public Colour Tint = Colour.White;
    public Sprite? Texture;
    public Vector2 TextureOffset;
    public Vector2 TextureScale = Vector2.One;

    public void SetColour(string name, Colour colour) => Tint = name == TintName ? colour : throw Unknown(name);

    public void SetTextureOffset(string name, Vector2 offset) => TextureOffset = name == TextureName ? offset : throw Unknown(name);

    private static ArgumentException Unknown(string name) => new($"A material has no property \"{name}\"", nameof(name));
}
