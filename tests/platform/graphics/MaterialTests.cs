/*
 * Checks that a material's setters map property names to Tint and TextureOffset, and throw on a
 * name they don't know, so a misspelt one can't pass unnoticed.
 */
namespace Korvanta.Platform.Tests;

public sealed class MaterialTests
{
    [Fact]
    public void PropertiesAreSetByTheirNamesAndAnUnknownNameIsRefused()
    {
        Material material = new();
        material.SetColour("_TintColor", new Colour(0, 1, 0));
        material.SetTextureOffset("_MainTex", new Vector2(0.5f));

        Assert.Equal((new Colour(0, 1, 0), new Vector2(0.5f)), (material.Tint, material.TextureOffset));
        Assert.Throws<ArgumentException>(() => material.SetColour("_Color", Colour.White));
        Assert.Throws<ArgumentException>(() => material.SetTextureOffset("_BumpMap", Vector2.One));
    }
}
