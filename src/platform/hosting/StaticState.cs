using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Korvanta.Platform;

/// <summary>
/// Puts every writable static field of an assembly back to the value that it had before the first run, so that the
/// next run starts clean. An object that a static starts with must therefore be replaced, never changed in place.
/// </summary>
internal static class StaticState
{
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Assembly, (FieldInfo Field, object? Value)[]> FirstValues = new();

    public static void Reset(Assembly assembly)
    {
        foreach ((FieldInfo field, object? value) in FirstValues.GetOrAdd(assembly, Record)) field.SetValue(null, value);
    }

    private static (FieldInfo, object?)[] Record(Assembly assembly) =>
    [
        .. from type in assembly.GetTypes()
           where !type.ContainsGenericParameters && !type.IsDefined(typeof(CompilerGeneratedAttribute))
           from field in type.GetFields(Statics)
           where !field.IsInitOnly && !field.IsLiteral
           select (field, field.GetValue(null)),
    ];
}
