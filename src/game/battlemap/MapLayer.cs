namespace Korvanta.Game;

// Stands in for the battle's layer table until that lands on this branch; every use goes over to it then.
internal static class MapLayer
{
    public static int LayerTower() => 29;

    public static int LayerPlatform() => 27;

    public static int LayerTerrain() => 26;
}
