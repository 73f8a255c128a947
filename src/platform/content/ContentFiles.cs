using System.Collections.Concurrent;
using System.Text;

namespace Korvanta.Platform;

/// <summary>
/// The files of a content folder, by paths such as "levels/01.yaml". It only reads and parses, so one may serve
/// many runs.
/// </summary>
public sealed class ContentFiles
{
    private readonly SortedDictionary<string, Func<byte[]>> files;
    private readonly ConcurrentDictionary<string, Lazy<ContentNode>> parsed;

    /// <summary>Content without a file.</summary>
    public ContentFiles() => (files, parsed) = (new(StringComparer.Ordinal), new());

    public ContentFiles(string folder)
        : this()
    {
        foreach (string path in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
        {
            files[Path.GetRelativePath(folder, path).Replace('\\', '/')] = () => File.ReadAllBytes(path);
        }
    }

    private ContentFiles(ContentFiles other) => (files, parsed) = (new(other.files, StringComparer.Ordinal), new(other.parsed));

    /// <summary>The "content" folder beside the program, or in the nearest folder above it that has one.</summary>
    public static ContentFiles BesideProgram()
    {
        for (DirectoryInfo? folder = new(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            string content = Path.Combine(folder.FullName, "content");
            if (Directory.Exists(content)) return new ContentFiles(content);
        }

        throw new ContentException($"There is no content folder beside {AppContext.BaseDirectory}");
    }

    /// <summary>The same files with one added or replaced: a test's fixture.</summary>
    public ContentFiles With(string path, string text)
    {
        ContentFiles more = new(this);
        more.files[path] = () => Encoding.UTF8.GetBytes(text);
        more.parsed.TryRemove(path, out _);
        return more;
    }

    /// <summary>The paths with an ending in a folder and below it, in order.</summary>
    public IEnumerable<string> List(string folder, string ending) =>
        files.Keys.Where(path => path.StartsWith(folder + "/", StringComparison.Ordinal) && path.EndsWith(ending, StringComparison.Ordinal));

    public byte[] ReadBytes(string path) => files[path]();

    public string ReadText(string path) => Encoding.UTF8.GetString(ReadBytes(path)).TrimStart('\uFEFF');

    // Each file is parsed once: a reader that asks while another thread parses it waits for that parse, and a file
    // that does not parse gives every reader the same fault.
    public ContentNode ReadYaml(string path) =>
        parsed.GetOrAdd(path, _ => new Lazy<ContentNode>(() => YamlText.Parse($"content/{path}", ReadText(path)))).Value;

    /// <summary>
    /// Parses every YAML file on a thread of its own, those of the given folders first, while the caller goes on with
    /// something else: a window opening, say. What asks for a file later finds it parsed, or parses it itself first.
    /// </summary>
    public void ReadAhead(params string[] first)
    {
        string[] paths =
        [
            .. files.Keys.Where(path => path.EndsWith(".yaml", StringComparison.Ordinal))
                .OrderBy(path => first.Select(folder => folder + "/").TakeWhile(folder => !path.StartsWith(folder, StringComparison.Ordinal)).Count()),
        ];
        var reader = new Thread(() =>
        {
            foreach (string path in paths)
            {
                try
                {
                    ReadYaml(path);
                }
                catch (Exception)
                {
                    // Kept with the file for the reader that asks for it, which reports it where it matters; a
                    // fault here would end the game.
                }
            }
        })
        { IsBackground = true, Name = "Content read-ahead" };
        reader.Start();
    }
}
