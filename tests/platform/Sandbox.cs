/*
 * Gives the platform tests a headless host with only their own content, and components to put in
 * it. Start folds the given files into the host's content. Templates then bind Probe and Cargo
 * fields by name, so renaming a field breaks the YAML in the tests.
 */
namespace Korvanta.Platform.Tests;

/// <summary>A headless run with no game in it, only the content that a test gives it.</summary>
public static class Sandbox
{
    private static readonly GameDefinition Game = new(typeof(Sandbox).Assembly, "", []);

    public static HeadlessHost Start(params (string Path, string Text)[] files) =>
        Start(new HeadlessOptions(), files);

    /// <summary>
    /// Content already set in the options is replaced by the given files; the other options are
    /// kept.
    /// </summary>
    public static HeadlessHost Start(HeadlessOptions options, params (string Path, string Text)[] files) =>
        new(Game, options with { Content = files.Aggregate(new ContentFiles(), (all, file) => all.With(file.Path, file.Text)) });

    public static void AssertNear(Vector3 expected, Vector3 actual) => Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"{actual} is not {expected}");
}

/// <summary>Reports each of its hooks, and has a field of every sort that content binds.</summary>
public sealed class Probe : Component, IContactListener
{
    public int count;
    public Probe? friend;
    public Transform? part;
    public List<Cargo> cargo = [];
    /// <summary>
    /// While this is null the hooks run silently.
    /// </summary>
    public Action<string>? report;

    public void Bump() => count++;

    public void Add(int amount) => count += amount;

    public void OnContact(Collider other) => report?.Invoke($"contact {other.Object.Name}");

    protected override void OnCreate() => report?.Invoke("create");

    protected override void OnActivate() => report?.Invoke("activate");

    protected override void OnFirstFrame() => report?.Invoke("first");

    protected override void OnPhysicsStep() => report?.Invoke("step");

    protected override void OnFrame() => report?.Invoke("frame");

    protected override void OnLateFrame() => report?.Invoke("late");

    protected override void OnDeactivate() => report?.Invoke("deactivate");

    protected override void OnDestroy() => report?.Invoke("destroy");
}

/// <summary>
/// The collections start filled, so a copy can be checked for its items, the stack's order and the
/// set's case-blind comparer, and not just for being separate.
/// </summary>
public sealed class Cargo
{
    public float weight = 1;
    public List<int> marks = [];
    public Queue<int> queue = new([1, 2]);
    public Stack<int> stack = new([1, 2]);
    public HashSet<string> seen = new(["A"], StringComparer.OrdinalIgnoreCase);
}
