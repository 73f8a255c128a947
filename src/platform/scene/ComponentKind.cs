using System.Collections.Concurrent;
using System.Reflection;

namespace Korvanta.Platform;

[Flags]
internal enum Hooks
{
    None = 0,
    Create = 1,
    Activate = 2,
    FirstFrame = 4,
    PhysicsStep = 8,
    Frame = 16,
    Animate = 32,
    LateFrame = 64,
    Deactivate = 128,
    Destroy = 256,
}

/// <summary>What is worked out once for a component class: the hooks that it overrides, so that the others cost nothing.</summary>
internal sealed class ComponentKind(Type type)
{
    private static readonly ConcurrentDictionary<Type, ComponentKind> Known = new();

    public Hooks Overridden { get; } = Enum.GetValues<Hooks>()
        .Where(hook => type.GetMethod($"On{hook}", BindingFlags.Instance | BindingFlags.NonPublic, [])
            is { } method && method.DeclaringType != typeof(Component))
        .Aggregate(Hooks.None, (all, hook) => all | hook);

    /// <summary>The platform's own components wake first, so that the game finds colliders and layouts ready.</summary>
    public bool WakesFirst { get; } = type.Assembly == typeof(Component).Assembly;

    public static ComponentKind Of(Type type) => Known.GetOrAdd(type, static type => new ComponentKind(type));
}
