namespace Korvanta.Platform;

public enum Reachability
{
    None,
    CarrierData,
    LocalNetwork,
}

/// <summary>The machine that the game runs on.</summary>
public interface IDevice
{
    DateTime LocalTime { get; }

    /// <summary>The player's language as a tag such as "en" or "zh-TW".</summary>
    string Language { get; }

    string Model { get; }

    string PackageId { get; }

    Reachability Reachability { get; }

    /// <summary>Hands a web or mail address to the system.</summary>
    void OpenAddress(Uri address);

    /// <summary>Shows a notification outside the window, where the system has them.</summary>
    void Notify(string title, string message);

    /// <summary>Ends the run after this frame.</summary>
    void Quit();
}

public static class Device
{
    public static IDevice Current => Run.Current.Setup.Device;
}
