namespace Korvanta.Platform;

/// <summary>Bad content. The message gives file, line and cause.</summary>
public sealed class ContentException(string message) : Exception(message);

/// <summary>A piece of a content file that remembers where it stands: nothing, a text, a list or a map.</summary>
public sealed class ContentNode
{
    private readonly object? value;

    internal ContentNode(string file, int line, object? value) => (File, Line, this.value) = (file, line, value);

    public string File { get; }

    public int Line { get; }

    public bool IsNull => value is null;

    public bool IsText => value is string;

    public bool IsList => value is List<ContentNode>;

    public bool IsMap => value is OrderedDictionary<string, ContentNode>;

    public string Text => value as string ?? throw Fault("expected a single value");

    public IReadOnlyList<ContentNode> Items => value as List<ContentNode> ?? throw Fault("expected a list");

    /// <summary>In the order of the file.</summary>
    public IReadOnlyDictionary<string, ContentNode> Entries =>
        value as OrderedDictionary<string, ContentNode> ?? throw Fault("expected names with values");

    /// <summary>The value under a key of a map, or null when it has no such key.</summary>
    public ContentNode? this[string key] => Entries.GetValueOrDefault(key);

    public ContentException Fault(string cause) => new($"{File}:{Line}: {cause}");

    /// <summary>This map less some keys.</summary>
    public ContentNode Without(params string[] keys) =>
        With(new OrderedDictionary<string, ContentNode>(Entries.Where(entry => !keys.Contains(entry.Key))));

    // Lists of records merge item by item, so a tier writes only what differs; a model's list of shapes is a
    // drawing, which a model built on another redraws whole.
    private const string DrawnWhole = "shapes";

    /// <summary>
    /// This node laid over a base. Maps merge key by key; a list keeps its own length, each item laid over the
    /// base's item in the same place; anything else replaces.
    /// </summary>
    public ContentNode Over(ContentNode? under)
    {
        if (IsMap && under is { IsMap: true })
        {
            OrderedDictionary<string, ContentNode> merged = new(under.Entries);
            foreach ((string key, ContentNode node) in Entries) merged[key] = key == DrawnWhole ? node : node.Over(under[key]);
            return With(merged);
        }

        return IsList && under is { IsList: true } ? With(Items.Select((item, i) => item.Over(under.Items.ElementAtOrDefault(i))).ToList()) : this;
    }

    /// <summary>Replaces "$name" by that parameter, whatever it is, and "${name}" inside a text by the parameter's text.</summary>
    internal ContentNode Fill(IReadOnlyDictionary<string, ContentNode> parameters)
    {
        if (IsList) return With(Items.Select(item => item.Fill(parameters)).ToList());
        if (IsMap) return With(new OrderedDictionary<string, ContentNode>(Entries.Select(e => KeyValuePair.Create(e.Key, e.Value.Fill(parameters)))));
        if (value is not string text || !text.Contains('$')) return this;
        if (text[0] == '$' && parameters.TryGetValue(text[1..], out ContentNode? whole)) return whole;
        foreach ((string name, ContentNode parameter) in parameters)
        {
            if (parameter.IsText) text = text.Replace($"${{{name}}}", parameter.Text, StringComparison.Ordinal);
        }

        return With(text);
    }

    internal ContentNode With(object? other) => new(File, Line, other);
}
