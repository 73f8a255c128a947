/*
 * Turns YAML text into a tree of ContentNode by pulling parser events one at a time. Parse opens
 * the stream; ReadNode takes one event and hands lists to ReadItems and maps to ReadEntries, which
 * call it back for each child. All share the parser's position, so each must consume exactly the
 * events of its own node.
 */
using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Korvanta.Platform;

/// <summary>Parses YAML into content nodes.</summary>
public sealed class YamlText
{
    private readonly Dictionary<AnchorName, ContentNode> anchors = [];
    private readonly string file;
    private readonly Parser parser;

    private YamlText(string file, string text) => (this.file, parser) = (file, new Parser(new StringReader(text)));

    /// <summary>An empty text reads as an empty map.</summary>
    public static ContentNode Parse(string file, string text)
    {
        YamlText yaml = new(file, text);
        try
        {
            yaml.parser.Consume<StreamStart>();
            if (!yaml.parser.TryConsume<DocumentStart>(out _)) return new ContentNode(file, 1, new OrderedDictionary<string, ContentNode>());
            ContentNode root = yaml.ReadNode(null);
            yaml.parser.Consume<DocumentEnd>();
            // A second document in the same text fails here, since one text gives one root.
            yaml.parser.Consume<StreamEnd>();
            return root;
        }
        catch (YamlException failure)
        {
            throw new ContentException($"{file}:{failure.Start.Line}: {failure.Message}");
        }
        catch (InvalidOperationException)
        {
            throw new ContentException($"{file}:{yaml.parser.Current?.End.Line}: a bracket is left open");
        }
    }

    // A value counts as standing on the line of its key, which is where a reader looks for it.
    private ContentNode ReadNode(int? keyLine)
    {
        ParsingEvent start = parser.Consume<ParsingEvent>();
        ContentNode place = new(file, keyLine ?? (int)start.Start.Line, null);
        // An alias yields the anchored node itself, so it keeps the line of the anchor; place
        // serves only the fault.
        if (start is AnchorAlias alias) return anchors.GetValueOrDefault(alias.Value) ?? throw place.Fault($"there is no anchor '{alias.Value}'");

        ContentNode node = place.With(start switch
        {
            Scalar { Style: ScalarStyle.Plain, Value: "" or "~" or "null" } => null,
            Scalar scalar => scalar.Value,
            SequenceStart => ReadItems(),
            _ => ReadEntries(),
        });
        // Stored only once the node is complete, so an alias inside it cannot find it. A repeated
        // anchor replaces the former for later aliases.
        if (start is NodeEvent { Anchor.IsEmpty: false } named) anchors[named.Anchor] = node;
        return node;
    }

    private List<ContentNode> ReadItems()
    {
        List<ContentNode> items = [];
        while (!parser.TryConsume<SequenceEnd>(out _)) items.Add(ReadNode(null));
        return items;
    }

    private OrderedDictionary<string, ContentNode> ReadEntries()
    {
        OrderedDictionary<string, ContentNode> entries = [];
        while (!parser.TryConsume<MappingEnd>(out _))
        {
            ContentNode key = ReadNode(null);
            if (!entries.TryAdd(key.Text, ReadNode(key.Line))) throw key.Fault($"'{key.Text}' stands twice");
        }

        return entries;
    }
}
