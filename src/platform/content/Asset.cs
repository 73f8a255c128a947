namespace Korvanta.Platform;

/// <summary>A named piece of content that is loaded once and shared, never copied, by whatever refers to it.</summary>
public abstract class Asset
{
    /// <summary>The name by which content refers to it; empty for one made in code or written in place.</summary>
    public string Name { get; internal set; } = "";

    /// <summary>Runs once its fields are bound. Throws <see cref="FormatException"/> to refuse them.</summary>
    protected internal virtual void OnLoaded()
    {
    }

    public override string ToString() => Name;
}

/// <summary>Names the content folder whose YAML files define the assets of this kind, one for each top-level key.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class ContentFolderAttribute(string folder) : Attribute
{
    public string Folder { get; } = folder;
}
