/*
 * Finds faults by loading the content and collecting the message of each ContentException instead
 * of stopping at the first. Assets only have to load; templates and scenes are also searched for
 * components with checks of their own, whose faults Locate ties to a line.
 */
using System.Reflection;

namespace Korvanta.Platform;

public sealed partial class ContentLibrary
{
    /// <summary>Loads every asset, template and scene, and returns each fault once, with its file and line.</summary>
    public List<string> Check()
    {
        List<string> faults = [];
        foreach (Type kind in types.Where(type => type.GetCustomAttribute<ContentFolderAttribute>() is not null))
        {
            CheckEach(() => NamesOf(kind), name => Load(kind, name, null));
        }

        CheckEach(() => TemplateNames, name => Inspect(LoadTemplate(name)));
        CheckEach(() => SceneNames, name => Inspect(BuildScene(name)));
        // A broken asset is not cached, so whatever refers to it fails again with the same
        // message.
        return [.. faults.Distinct()];

        // The outer Attempt catches a fault in listing the names, the inner one a fault in a
        // single name, so the remaining names are still checked.
        void CheckEach(Func<IEnumerable<string>> list, Action<string> check) =>
            Attempt(() => list().ToList().ForEach(name => Attempt(() => check(name))));

        void Attempt(Action action)
        {
            try
            {
                action();
            }
            catch (ContentException fault)
            {
                faults.Add(fault.Message);
            }
        }

        void Inspect(SceneObject root)
        {
            foreach (Component component in root.FindAllBelow<IContentCheck>(includeInactive: true).Cast<Component>())
            {
                faults.AddRange(((IContentCheck)component).FindFaults().Select(cause => Locate(component.Object, $"{component}: {cause}")));
            }
        }
    }

    /// <summary>
    /// A model's parts may have no Source, so the nearest object above with one gives the line.
    /// </summary>
    private static string Locate(SceneObject at, string cause) =>
        at.Source?.Fault(cause).Message ?? (at.Transform.Parent is { } parent ? Locate(parent.Object, cause) : cause);
}
