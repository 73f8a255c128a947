/*
 * Hands out layer numbers, not masks: a query shifts them, as in 1 << LayerTower(), and joins
 * several with a bitwise or.
 */
namespace Korvanta.Game;

/// <summary>The physics layers that all battle queries use.</summary>
public static class LayerManager
{
    private const int UI = 5;

    /// <summary>
    /// The numbers must stay distinct and within 0 to 31 to fit an int mask. 1 &lt;&lt; 31 is
    /// negative, so test masks against zero with !=, not &gt;.
    /// </summary>
    private static int layerCreep = 31;
    private static int layerCreepF = 30;
    private static int layerTower = 29;
    private static int layerShootObject = 28;
    private static int layerPlatform = 27;
    private static int layerTerrain = 26;

    /// <summary>Ground creeps.</summary>
    public static int LayerCreep() => layerCreep;

    /// <summary>Flying creeps.</summary>
    public static int LayerCreepF() => layerCreepF;

    public static int LayerTower() => layerTower;

    public static int LayerShootObject() => layerShootObject;

    /// <summary>Build platforms.</summary>
    public static int LayerPlatform() => layerPlatform;

    public static int LayerTerrain() => layerTerrain;

    public static int LayerUI() => UI;
}
