namespace Korvanta.Game;

public sealed partial class UnitTower
{
    /// <summary>Shows the badge of levels 1 to 4; any other level keeps the template's.</summary>
    public void SetSpriteQH()
    {
        if (level is < 1 or > 4 || pSpriteQH is null) return;
        if (AssetStorage.Instance is { } storage && level <= storage.arrSpriteIconQH.Count) pSpriteQH.Sprite = storage.arrSpriteIconQH[level - 1];
    }
}
