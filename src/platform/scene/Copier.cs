/*
 * Duplicates a scene object with everything under it, as a draft on which no hook runs. Copy works
 * in two passes: CopyTree builds every object with blank components and notes each original with
 * its twin, then CopyValue carries the settings over. The second pass waits for the first, because
 * a setting may refer to an object that comes later in the tree. Both passes share one table of
 * twins, so two settings that held the same record hold the same copy.
 */
using System.Collections;
using System.Reflection;

namespace Korvanta.Platform;

/// <summary>
/// Copies a tree of objects. Plain records are copied deeply, references within the tree lead to the copy, and
/// assets and references to anything outside it are shared.
/// </summary>
internal sealed class Copier
{
    /// <summary>
    /// Compared by reference: two records that are equal by value are still two things, and each
    /// needs its own copy.
    /// </summary>
    private readonly Dictionary<object, object> twins = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component Source, Component Copy)> components = [];

    public static SceneObject Copy(SceneObject source)
    {
        Copier copier = new();
        SceneObject copy = copier.CopyTree(source, null);
        foreach ((Component from, Component to) in copier.components)
        {
            foreach (Setting setting in Setting.Of(from.GetType())) setting.Set(to, copier.CopyValue(setting.Get(from)));
        }

        return copy;
    }

    private SceneObject CopyTree(SceneObject source, Transform? parent)
    {
        // Only the root is made as a draft outright. A child takes InScene from its parent, so the
        // whole copy stays out of the scene, and neither setting Active nor adding a component
        // wakes anything.
        SceneObject copy = parent is null ? SceneObject.Draft(source.Name) : new SceneObject(source.Name, parent);
        (copy.Tag, copy.Layer, copy.Active) = (source.Tag, source.Layer, source.Active);
        copy.Transform.LocalPosition = source.Transform.LocalPosition;
        copy.Transform.LocalRotation = source.Transform.LocalRotation;
        copy.Transform.LocalScale = source.Transform.LocalScale;
        twins[source] = copy;
        twins[source.Transform] = copy.Transform;

        for (int i = 0; i < source.Components.Count; i++)
        {
            Component component = source.Components[i];
            Component twin = copy.Add((Component)Activator.CreateInstance(component.GetType())!);
            twins[component] = twin;
            components.Add((component, twin));
        }

        foreach (Transform child in source.Transform.ChildList)
        {
            // A destroyed child stays linked until RemoveDestroyed runs, so it has to be passed
            // over here.
            if (child.Exists()) CopyTree(child.Object, copy.Transform);
        }

        return copy;
    }

    private object? CopyValue(object? value)
    {
        if (value is null or ValueType or string or Asset) return value;
        // Asked before the switch, so a scene object or component that gets as far as its case
        // there lies outside the tree.
        if (twins.TryGetValue(value, out object? twin)) return twin;
        switch (value)
        {
            case SceneObject or Component:
                return value;
            case Array array:
                var items = (Array)array.Clone();
                if (array.GetType().GetElementType()!.IsValueType) return items;
                for (int i = 0; i < items.Length; i++) items.SetValue(CopyValue(items.GetValue(i)), i);
                return items;
            case IList list:
                var copies = (IList)Activator.CreateInstance(list.GetType())!;
                for (int i = 0; i < list.Count; i++) copies.Add(CopyValue(list[i]));
                return copies;
            case IDictionary map:
                var entries = (IDictionary)Activator.CreateInstance(map.GetType())!;
                foreach (DictionaryEntry entry in map) entries[CopyValue(entry.Key)!] = CopyValue(entry.Value);
                return entries;
            case IEnumerable sequence when Collection(value) is { } make:
                return make(sequence.Cast<object?>().Select(CopyValue));
            default:
                // Entered in the table before its fields are followed, so a record that leads back
                // to itself finds its twin instead of recursing forever. The shallow copy already
                // carries the value types, so the loop replaces only references.
                object record = twins[value] = Setting.ShallowCopy(value);
                foreach (Setting setting in Setting.Of(value.GetType()))
                {
                    if (!setting.Type.IsValueType) setting.Set(record, CopyValue(setting.Get(value)));
                }

                return record;
        }
    }

    /// <summary>
    /// Makes a collection, such as a set, a queue or a stack, from copies of its items, with its comparer. Copied field
    /// by field, it would share its storage with the original and write into it.
    /// </summary>
    private static Func<IEnumerable<object?>, object>? Collection(object original)
    {
        Type type = original.GetType();
        if (!type.IsGenericType || type.GetGenericArguments() is not [Type item]) return null;
        Type items = typeof(IEnumerable<>).MakeGenericType(item);
        object? comparer = type.GetProperty("Comparer")?.GetValue(original);
        ConstructorInfo? make = comparer is null ? type.GetConstructor([items]) : type.GetConstructor([items, type.GetProperty("Comparer")!.PropertyType]);
        if (make is null) return null;
        bool stack = type.GetGenericTypeDefinition() == typeof(Stack<>);
        return sequence =>
        {
            // A stack lists its top first, and is built from the bottom up.
            object?[] copies = stack ? [.. sequence.Reverse()] : [.. sequence];
            // The constructor wants a sequence of the exact item type, which an object array need
            // not be; Array.Copy casts or unboxes each item.
            Array typed = Array.CreateInstance(item, copies.Length);
            Array.Copy(copies, typed, copies.Length);
            return make.Invoke(comparer is null ? [typed] : [typed, comparer]);
        };
    }
}
