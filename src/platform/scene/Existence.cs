using System.Diagnostics.CodeAnalysis;

namespace Korvanta.Platform;

/// <summary>The one way to ask whether a reference still leads anywhere.</summary>
public static class Existence
{
    /// <summary>False for null and for a destroyed object.</summary>
    public static bool Exists([NotNullWhen(true)] this SceneObject? sceneObject) => sceneObject is { IsDestroyed: false };

    /// <summary>False for null, for a destroyed component and for one whose object is destroyed.</summary>
    public static bool Exists([NotNullWhen(true)] this Component? component) =>
        component is { IsDestroyed: false, Object.IsDestroyed: false };
}
