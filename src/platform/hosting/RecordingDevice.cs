namespace Korvanta.Platform;

/// <summary>A device whose clock is set by hand, and which only notes what it is asked to do.</summary>
public sealed class RecordingDevice : IDevice
{
    public DateTime LocalTime { get; set; } = new(2027, 1, 4, 10, 0, 0);

    public string Language { get; set; } = "en";

    public string Model => "Headless";

    public string PackageId => "org.example.korvanta";

    public Reachability Reachability { get; set; } = Reachability.LocalNetwork;

    public List<Uri> OpenedAddresses { get; } = [];

    public List<(string Title, string Message)> Notifications { get; } = [];

    public bool HasQuit { get; private set; }

    public void OpenAddress(Uri address) => OpenedAddresses.Add(address);

    public void Notify(string title, string message) => Notifications.Add((title, message));

    public void Quit() => HasQuit = true;
}
