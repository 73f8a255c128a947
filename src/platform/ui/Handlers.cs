using System.Reflection;
using System.Text.RegularExpressions;

namespace Korvanta.Platform;

/// <summary>
/// What a control does when it is used: the calls that content binds to it, then whatever code has added. Content
/// writes "Class.Method" or "Class.Method(argument)", or a list of them; the call goes to the nearest component of
/// that class. A copy of the control keeps the bound calls and none of those added by code.
/// </summary>
public sealed partial class Handlers : IContentValue<Handlers>
{
    public List<BoundCall> Bound = [];

    // Tied to its list, so that a copy, which has a list of its own, starts without them.
    private (List<BoundCall>? Owner, Action? Calls) added;

    public bool IsEmpty => Bound.Count == 0 && Added is null;

    private Action? Added => added.Owner == Bound ? added.Calls : null;

    public static Handlers Read(ContentNode node, ContentReader reader) =>
        new() { Bound = [.. (node.IsList ? node.Items : [node]).Where(call => !call.IsNull).Select(call => ReadCall(call, reader))] };

    public void Add(Action handler) => added = (Bound, Added + handler);

    public void Invoke()
    {
        foreach (BoundCall call in Bound) call.Invoke();
        Added?.Invoke();
    }

    private static BoundCall ReadCall(ContentNode node, ContentReader reader)
    {
        Match match = CallPattern().Match(node.Text);
        if (!match.Success) throw node.Fault($"'{node.Text}' is not a call such as Class.Method or Class.Method(argument)");
        Component target = reader.FindComponent(match.Groups[1].Value, node);
        Group argument = match.Groups[3];
        MethodInfo method = target.GetType().GetMethods()
            .FirstOrDefault(method => method.Name == match.Groups[2].Value && method.GetParameters().Length == (argument.Success ? 1 : 0))
            ?? throw node.Fault($"{target.GetType().Name} has no public method that fits '{node.Text}'");
        object?[] arguments = [.. method.GetParameters().Select(parameter => reader.Read(parameter.ParameterType, node.With(argument.Value)))];
        return new BoundCall(method) { Target = target, Arguments = arguments };
    }

    [GeneratedRegex(@"^(\w+)\.(\w+)(?:\((.+)\))?$")]
    private static partial Regex CallPattern();
}

/// <summary>A method of a component, with its arguments.</summary>
public sealed class BoundCall(MethodInfo method)
{
    public Component? Target;
    public object?[] Arguments = [];

    internal void Invoke()
    {
        if (Target.Exists()) method.Invoke(Target, BindingFlags.DoNotWrapExceptions, null, Arguments, null);
    }
}
