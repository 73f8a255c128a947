namespace Korvanta.Platform;

/// <summary>The top-level names of all YAML files in one content folder, with their "base" and "with" worked in.</summary>
internal sealed class Definitions
{
    private readonly OrderedDictionary<string, ContentNode> nodes = [];
    private readonly string folder;

    public Definitions(ContentFiles files, string folder)
    {
        this.folder = folder;
        foreach ((string name, ContentNode node) in files.List(folder, ".yaml").SelectMany(path => files.ReadYaml(path).Entries))
        {
            if (!nodes.TryAdd(name, node)) throw node.Fault($"'{name}' is already defined at {nodes[name].File}:{nodes[name].Line}");
        }
    }

    public IEnumerable<string> Names => nodes.Keys;

    /// <summary>The names that stand for something whole, and are not only there to be built on.</summary>
    public IEnumerable<string> ConcreteNames => nodes.Where(entry => !entry.Value.IsMap || entry.Value["abstract"] is null).Select(entry => entry.Key);

    public bool Has(string name) => nodes.ContainsKey(name);

    /// <summary>A definition as its file has it.</summary>
    public ContentNode Written(string name, ContentNode? usedAt = null)
    {
        if (nodes.TryGetValue(name, out ContentNode? node)) return node;
        string cause = $"there is no '{name}' in content/{folder}";
        throw usedAt?.Fault(cause) ?? new ContentException(cause);
    }

    /// <summary>A node laid over its chain of bases, with its parameters filled in.</summary>
    public ContentNode Expand(ContentNode node)
    {
        if (!node.IsMap) return node;
        ContentNode merged = Inherit(node, 0);
        return merged["with"] is { } parameters ? merged.Without("with").Fill(parameters.Entries) : merged;
    }

    private ContentNode Inherit(ContentNode node, int depth)
    {
        if (node["base"] is not { } name) return node["abstract"] is null ? node : node.Without("abstract");
        if (depth > nodes.Count) throw name.Fault($"'{name.Text}' is its own base");
        return node.Without("base", "abstract").Over(Inherit(Written(name.Text, name), depth + 1));
    }
}
