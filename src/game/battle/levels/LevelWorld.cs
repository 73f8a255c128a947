namespace Korvanta.Game;

/// <summary>
/// The look of a world of fifteen levels: ground, road, cliff and sky, and what stands about: tall and low scenery,
/// what lies on water tiles, an odd piece that only grows wild, how often open ground grows anything, the tint of its
/// build pads, a flat piece for the narrow ground beside roads and pads, where nothing standing may grow, and the band
/// that edges a road whose tone is close to the ground's.
/// </summary>
public sealed record LevelWorld(string Name, string Ground, string Road, string Cliff, string SkyTop, string SkyBottom, string Tall, string Low, string Water, string Odd, float Growth = 0.16f, string Pad = "#FFFFFF", string? Flat = null, string? Kerb = null)
{
    private static readonly LevelWorld[] Worlds =
    [
        new("Verdant", "#7DB65A", "#D9C08A", "#7A5B44", "#27477A", "#8FC7E8", "pine-grove", "boulder", "pond", "bush"),
        new("Dune", "#E0B36A", "#F8EACB", "#B0663C", "#4A2F6B", "#F29E6B", "cactus", "mesa", "oasis", "ruin", 0.26f, Kerb: "#B97A45"),
        new("Frost", "#DCE9F2", "#8FB4CF", "#5B7594", "#101F42", "#4F86B8", "fir-stand", "ice-spire", "frozen-pond", "snow-rock", 0.22f, "#B3A496"),
        new("Ember", "#4A4048", "#8A7268", "#2B2329", "#1A0D1C", "#8A2F22", "dead-tree", "vent", "lava-pool", "ash-rock", Pad: "#A8969A"),
        new("Void", "#4B4F82", "#8D93CF", "#26284D", "#05061A", "#2B1F5C", "crystal", "pylon", "rift", "drifting-rock", 0.2f, Flat: "glow-seam"),
    ];

    /// <summary>Levels 1 to 15 are the first world, 16 to 30 the second, and so on.</summary>
    public static LevelWorld Of(int level) => Worlds[Math.Clamp((level - 1) / 15, 0, Worlds.Length - 1)];
}
