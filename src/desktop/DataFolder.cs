namespace Korvanta.Desktop;

/// <summary>Where saves, settings and the log live.</summary>
internal static class DataFolder
{
    public const string Variable = "KORVANTA_HOME";

    /// <summary>$KORVANTA_HOME, else the system's usual folder for an application's own data.</summary>
    public static string Locate() =>
        Environment.GetEnvironmentVariable(Variable) is { Length: > 0 } chosen
            ? Path.GetFullPath(chosen)
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Korvanta");
}
