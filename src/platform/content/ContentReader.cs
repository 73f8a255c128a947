/*
 * Converts content nodes to typed values by reflection. Read and Bind meet in the private Read,
 * which tries null, plain values, references, assets, lists and maps in that order and leaves the
 * rest to ReadRecord. That calls Bind, which reads each field in turn, so nesting in the content
 * becomes recursion here. The owner matters only to references.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;

namespace Korvanta.Platform;

/// <summary>A type with a way of its own of being written in content.</summary>
public interface IContentValue<T>
{
    /// <summary>
    /// A FormatException thrown here is reported as a fault at the node; the reader is passed in
    /// for reading nested values.
    /// </summary>
    static abstract T Read(ContentNode node, ContentReader reader);
}

/// <summary>Turns nodes into values. Anything that does not fit is a <see cref="ContentException"/>, never a default.</summary>
/// <param name="owner">The object from which references to other objects are looked up.</param>
public sealed partial class ContentReader(ContentLibrary content, SceneObject? owner = null)
{
    public T Read<T>(ContentNode node) => (T)Read(typeof(T), node, null)!;

    /// <summary>Writes each entry of a map into the field of that name.</summary>
    public void Bind(ContentNode node, object target)
    {
        Setting[] settings = Setting.Of(target.GetType());
        foreach ((string key, ContentNode value) in node.Entries)
        {
            Setting setting = Array.Find(settings, setting => setting.AnswersTo(key)) ?? throw value.Fault($"{target.GetType().Name} has no field '{key}'");
            // The present value goes along so that a nested record can be filled in place. Fields
            // are set one by one, so a fault leaves the earlier ones written.
            setting.Set(target, Read(setting.Type, value, setting.Get(target)));
        }
    }

    /// <summary>
    /// OnLoaded runs only after every field is bound, and before ContentLibrary.Load sets the Name.
    /// </summary>
    internal Asset ReadAsset(Type type, ContentNode node)
    {
        var asset = (Asset)ReadRecord(type, node, null);
        return Refusing(node, () =>
        {
            asset.OnLoaded();
            return asset;
        });
    }

    /// <summary>
    /// Only FormatException is translated; a ContentException from deeper down passes through and
    /// keeps its more exact line.
    /// </summary>
    private static T Refusing<T>(ContentNode node, Func<T> read)
    {
        try
        {
            return read();
        }
        catch (FormatException failure)
        {
            throw node.Fault(failure.Message);
        }
    }

    /// <summary>
    /// The invariant culture makes "0.5" read alike on every machine. "NaN" does parse, so IsFinite
    /// is what refuses it.
    /// </summary>
    private static float Number(ContentNode node) =>
        float.TryParse(node.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out float number) && float.IsFinite(number)
            ? number
            : throw node.Fault($"'{node.Text}' is not a number");

    /// <summary>A list of so many numbers, or one number that stands for all of them.</summary>
    private static float[] Numbers(ContentNode node, int count)
    {
        if (node.IsText) return [.. Enumerable.Repeat(Number(node), count)];
        return node.Items.Count == count ? [.. node.Items.Select(Number)] : throw node.Fault($"expected {count} numbers");
    }

    /// <summary>
    /// Matching against the names, and not parsing the text directly, refuses numbers such as "3"
    /// and combinations such as "A, B".
    /// </summary>
    private static object ReadEnum(Type type, ContentNode node) =>
        Enum.GetNames(type).FirstOrDefault(name => name.Equals(node.Text, StringComparison.OrdinalIgnoreCase)) is { } name
            ? Enum.Parse(type, name)
            : throw node.Fault($"'{node.Text}' is not one of {string.Join(", ", Enum.GetNames(type))}");

    /// <summary>
    /// Null means that the type is not a plain one and Read should go on; a plain type gives a
    /// value or throws. A double goes through Number and so has only a float's precision.
    /// </summary>
    private static object? ReadPlain(Type type, ContentNode node) => type switch
    {
        _ when type == typeof(string) => node.Text,
        _ when type == typeof(float) => Number(node),
        _ when type == typeof(double) => (double)Number(node),
        _ when type == typeof(int) => int.TryParse(node.Text, CultureInfo.InvariantCulture, out int whole) ? whole : throw node.Fault($"'{node.Text}' is not a whole number"),
        _ when type == typeof(bool) => bool.TryParse(node.Text, out bool flag) ? flag : throw node.Fault($"'{node.Text}' is neither true nor false"),
        _ when type == typeof(Vector2) => new Vector2(Numbers(node, 2)),
        _ when type == typeof(Vector3) => new Vector3(Numbers(node, 3)),
        _ when type == typeof(Vector4) => new Vector4(Numbers(node, 4)),
        _ when type == typeof(Quaternion) => Rotations.FromEuler(new Vector3(Numbers(node, 3))),
        _ when type == typeof(Colour) => Refusing(node, () => Colour.Parse(node.Text)),
        _ when type == typeof(ContentNode) => node,
        _ when type.IsEnum => ReadEnum(type, node),
        _ => null,
    };

    private object? Read(Type type, ContentNode node, object? current)
    {
        Type? optional = Nullable.GetUnderlyingType(type);
        if (node.IsNull)
        {
            // Strings, lists and maps count as IEnumerable, so they need a value just as an int
            // does, while an int? or a reference may be null. An unquoted "#ff0000" is a comment
            // in YAML and arrives here as nothing, hence the hint.
            bool needsValue = (type.IsValueType && optional is null) || type.IsAssignableTo(typeof(IEnumerable));
            return needsValue ? throw node.Fault("a value is missing (a colour needs quotes)") : null;
        }

        type = optional ?? type;
        if (ReadPlain(type, node) is { } plain) return plain;
        if (type == typeof(SceneObject) || type.IsAssignableTo(typeof(Component))) return ReadReference(type, node);
        // A text names an asset that the library shares; anything else is built as a new asset for
        // this place alone.
        if (type.IsAssignableTo(typeof(Asset))) return node.IsText ? content.Load(type, node.Text, node) : content.BuildAsset(type, node);
        if (type.IsAssignableTo(typeof(IList))) return ReadList(type, node);
        if (type.IsAssignableTo(typeof(IDictionary))) return ReadMap(type, node);
        return ReadRecord(type, node, current);
    }

    private IList ReadList(Type type, ContentNode node)
    {
        Type itemType = type.GetElementType() ?? type.GenericTypeArguments[0];
        var items = Array.CreateInstance(itemType, node.Items.Count);
        for (int i = 0; i < items.Length; i++) items.SetValue(Read(itemType, node.Items[i], null), i);
        // A List<T> is made by its constructor that copies a sequence. The cast to object keeps
        // the array a single argument, where an array of references would otherwise be spread out
        // as the argument list.
        return type.IsArray ? items : (IList)Activator.CreateInstance(type, (object)items)!;
    }

    private IDictionary ReadMap(Type type, ContentNode node)
    {
        var map = (IDictionary)Activator.CreateInstance(type)!;
        foreach ((string key, ContentNode value) in node.Entries)
        {
            // The key becomes a text node on its value's line, so it follows the same rules as a
            // value: "3" can be an int key, and a bad key is reported there. Of two keys that read
            // as equal, the later wins.
            map[Read(type.GenericTypeArguments[0], value.With(key), null)!] = Read(type.GenericTypeArguments[1], value, null);
        }

        return map;
    }

    // A record that its owner's constructor has already made keeps the values that content does not mention.
    private object ReadRecord(Type type, ContentNode node, object? current)
    {
        if (type.IsAssignableTo(typeof(IContentValue<>).MakeGenericType(type)))
        {
            MethodInfo read = type.GetMethod("Read", [typeof(ContentNode), typeof(ContentReader)])!;
            // Without DoNotWrapExceptions a FormatException would arrive inside a
            // TargetInvocationException, and Refusing would miss it.
            return Refusing(node, () => read.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [node, this], null)!);
        }

        // A struct stays in this one box while Bind fills it, so the returned object carries the
        // new values.
        object record = current ?? Activator.CreateInstance(type, nonPublic: true)!;
        Bind(node, record);
        return record;
    }
}
