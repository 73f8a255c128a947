namespace Korvanta.Game;

/// <summary>The database of resource kinds; their order is the order of every resource list.</summary>
public sealed class ResourceDB : Component
{
    private const string Path = "DB_Fortrex/ResourceDB";

    public List<Rsc> rscList = [];

    public static ResourceDB LoadDB() => Template.Load(Path).Get<ResourceDB>();

    /// <summary>The database's own list, shared.</summary>
    public static List<Rsc> Load() => LoadDB().rscList;

    /// <summary>Copies of the records; empty when the database is missing.</summary>
    public static List<Rsc> LoadClone() => Template.Exists(Path) ? [.. Load().Select(rsc => rsc.Clone())] : [];
}
