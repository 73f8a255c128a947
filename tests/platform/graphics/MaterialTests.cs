namespace Korvanta.Platform.Tests;

public sealed class MaterialTests
{
    [Fact]
    public void PropertiesAreSetByTheirNamesAndAnUnknownNameIsRefused()
    {
        Material material = new();
        material.SetColour("_TintColor", new Colour(0, 1, 0));
        material.SetTextureOffset("_MainTex", new Vector2(0.5f));
        material.SetTextureScale("_MainTex", new Vector2(3, 2));

        Assert.Equal((new Colour(0, 1, 0), new Vector2(0.5f), new Vector2(3, 2)), (material.GetColour("_TintColor"), material.TextureOffset, material.TextureScale));
        Assert.Throws<ArgumentException>(() => material.SetColour("_Color", Colour.White));
        Assert.Throws<ArgumentException>(() => material.SetTextureScale("_BumpMap", Vector2.One));
    }
}
