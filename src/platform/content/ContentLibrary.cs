using System.Reflection;

namespace Korvanta.Platform;

/// <summary>Scenes that are put together by code, as levels are.</summary>
public interface ISceneSource
{
    IEnumerable<string> ListScenes(ContentLibrary content);

    /// <summary>A draft whose children become the top-level objects of the scene.</summary>
    SceneObject BuildScene(string name, ContentLibrary content);
}

/// <summary>The templates, assets, texts and scenes of one run, each loaded when it is first asked for.</summary>
public sealed partial class ContentLibrary
{
    private readonly Dictionary<string, Definitions> folders = [];
    private readonly Dictionary<(Type, string), Asset> assets = [];
    private readonly Dictionary<string, SceneObject> templates = [];
    private readonly Dictionary<string, Type> componentTypes = [];
    private readonly Type[] types;
    private readonly IReadOnlyList<ISceneSource> sceneSources;

    /// <summary>Content may name the components and assets of the platform and of the given assemblies.</summary>
    public ContentLibrary(ContentFiles files, IEnumerable<Assembly> assemblies, IReadOnlyList<ISceneSource> sceneSources)
    {
        Files = files;
        this.sceneSources = sceneSources;
        types = [.. assemblies.Prepend(typeof(Component).Assembly).SelectMany(assembly => assembly.GetExportedTypes())];
        foreach (Type type in types.Where(type => type.IsSubclassOf(typeof(Component)))) componentTypes[type.Name] = type;
    }

    public static ContentLibrary Current => Run.Current.Content;

    public ContentFiles Files { get; }

    public IEnumerable<string> SceneNames => Folder("scenes").Names.Concat(sceneSources.SelectMany(source => source.ListScenes(this)));

    public IEnumerable<string> TemplateNames => Templates.ConcreteNames;

    internal Definitions Templates => Folder("templates");

    private Dictionary<string, string> Icons => field ??= IndexIcons();

    /// <summary>An asset by name. A sprite is named after its file in content/icons, and a mesh after its model.</summary>
    public T Load<T>(string name)
        where T : Asset => (T)Load(typeof(T), name, null);

    /// <summary>The names of all assets of a kind.</summary>
    public IEnumerable<string> NamesOf<T>()
        where T : Asset => NamesOf(typeof(T));

    /// <summary>The text of the file under content/texts that has this path before its ending, or null.</summary>
    public string? FindText(string path) =>
        Files.List("texts", "").FirstOrDefault(file => Path.ChangeExtension(file, null) == $"texts/{path}") is { } found ? Files.ReadText(found) : null;

    public bool HasTemplate(string name) => Templates.Has(name);

    public SceneObject LoadTemplate(string name, ContentNode? usedAt = null)
    {
        if (templates.TryGetValue(name, out SceneObject? template)) return template;
        ObjectBuilder builder = new(this);
        template = builder.Build(name, Templates.Written(name, usedAt), null);

        // Known before its fields are bound, so that templates may refer to each other.
        templates[name] = template;
        try
        {
            builder.Bind();
        }
        catch (ContentException)
        {
            templates.Remove(name);
            throw;
        }

        return template;
    }

    /// <summary>Builds a new draft from a node written like a template, on top of an optional base template.</summary>
    public SceneObject BuildDraft(string name, ContentNode node, string? baseTemplate = null)
    {
        ObjectBuilder builder = new(this);
        SceneObject draft = builder.Build(name, baseTemplate is null ? node : node.Over(Templates.Written(baseTemplate, node)), null);
        builder.Bind();
        return draft;
    }

    /// <summary>A new draft of a scene; its children are the scene's top-level objects.</summary>
    public SceneObject BuildScene(string name)
    {
        ISceneSource? source = sceneSources.FirstOrDefault(source => source.ListScenes(this).Contains(name));
        return source?.BuildScene(name, this) ?? BuildDraft(name, Folder("scenes").Written(name));
    }

    internal string? FindSceneName(string name) => SceneNames.FirstOrDefault(known => known.Equals(name, StringComparison.OrdinalIgnoreCase));

    internal Type ComponentType(string name, ContentNode usedAt) =>
        componentTypes.GetValueOrDefault(name) ?? throw usedAt.Fault($"there is no component '{name}'");

    internal Asset Load(Type type, string name, ContentNode? usedAt)
    {
        if (assets.TryGetValue((type, name), out Asset? asset)) return asset;
        if (type == typeof(Mesh))
        {
            asset = ((Model)Load(typeof(Model), name, usedAt)).Whole;
        }
        else if (type == typeof(Sprite))
        {
            string cause = $"there is no '{name}.svg' in content/icons";
            asset = Sprite.FromSvg(Files.ReadBytes(Icons.GetValueOrDefault(name) ?? throw usedAt?.Fault(cause) ?? new ContentException(cause)));
        }
        else
        {
            asset = BuildAsset(type, FolderOf(type).Written(name, usedAt));
        }

        asset.Name = name;
        return assets[(type, name)] = asset;
    }

    internal Asset BuildAsset(Type type, ContentNode node) => new ContentReader(this).ReadAsset(type, FolderOf(type).Expand(node));

    private IEnumerable<string> NamesOf(Type type) => type == typeof(Sprite) ? Icons.Keys : FolderOf(type).ConcreteNames;

    private Definitions FolderOf(Type type) =>
        Folder(type.GetCustomAttribute<ContentFolderAttribute>()?.Folder ?? throw new InvalidOperationException($"{type.Name} names no content folder"));

    private Definitions Folder(string name) => folders.TryGetValue(name, out Definitions? known) ? known : folders[name] = new Definitions(Files, name);

    private Dictionary<string, string> IndexIcons()
    {
        Dictionary<string, string> icons = [];
        foreach (string path in Files.List("icons", ".svg"))
        {
            string name = Path.GetFileNameWithoutExtension(path);
            if (!icons.TryAdd(name, path)) throw new ContentException($"content/{path}:1: content/{icons[name]} has the same name");
        }

        return icons;
    }
}
