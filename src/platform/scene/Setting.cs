/*
 * Turns a type's public instance members into named getter and setter pairs, so that callers can
 * work on objects whose type they learn only at run time. Of hands out one array per type, built
 * by Discover on first request and shared from then on, so nobody may alter it.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Korvanta.Platform;

/// <summary>A public field or settable property that content may bind and that a copy carries. Delegates are neither.</summary>
internal sealed class Setting
{
    private const BindingFlags Public = BindingFlags.Instance | BindingFlags.Public;

    private static readonly ConcurrentDictionary<Type, Setting[]> Known = new();

    private Setting(string name, Type type, Func<object, object?> get, Action<object, object?> set) =>
        (Name, Type, Get, Set) = (name, type, get, set);

    /// <summary>
    /// MemberwiseClone is protected, hence the reflection; the delegate takes the object to copy as
    /// its argument. Objects behind reference fields stay shared between source and copy.
    /// </summary>
    public static Func<object, object> ShallowCopy { get; } = typeof(object)
        .GetMethod(nameof(MemberwiseClone), BindingFlags.Instance | BindingFlags.NonPublic)!.CreateDelegate<Func<object, object>>();

    public string Name { get; }

    public Type Type { get; }

    public Func<object, object?> Get { get; }

    public Action<object, object?> Set { get; }

    public static Setting[] Of(Type type) => Known.GetOrAdd(type, Discover);

    /// <summary>Content writes a name as it stands, or with a small first letter.</summary>
    public bool AnswersTo(string key) =>
        key == Name || (key.Length == Name.Length && key[0] == char.ToLowerInvariant(Name[0]) && key.AsSpan(1).SequenceEqual(Name.AsSpan(1)));

    private static Setting[] Discover(Type type)
    {
        IEnumerable<Setting> fields = type.GetFields(Public)
            .Where(field => !field.IsInitOnly)
            .Select(field => new Setting(field.Name, field.FieldType, field.GetValue, field.SetValue));
        // GetSetMethod finds public setters only, so a property with a private one is left out.
        // Indexers are skipped because Get and Set pass no index.
        IEnumerable<Setting> properties = type.GetProperties(Public)
            .Where(property => property.GetSetMethod() is not null && property.GetIndexParameters().Length == 0)
            .Select(property => new Setting(property.Name, property.PropertyType, property.GetValue, property.SetValue));
        return [.. fields.Concat(properties).Where(setting => !setting.Type.IsAssignableTo(typeof(Delegate)))];
    }
}
