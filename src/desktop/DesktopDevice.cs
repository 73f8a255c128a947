using System.Diagnostics;
using System.Net.NetworkInformation;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Korvanta.Desktop;

/// <summary>The player's computer, as the game sees it.</summary>
internal sealed unsafe class DesktopDevice : IDevice
{
    private const long ReachabilityKeptMs = 5000;

    private Reachability reachability;
    private long reachabilityAsked;
    private volatile bool reachabilityStale = true;

    public DesktopDevice()
    {
        try
        {
            NetworkChange.NetworkAvailabilityChanged += (_, _) => reachabilityStale = true;
            NetworkChange.NetworkAddressChanged += (_, _) => reachabilityStale = true;
        }
        catch (Exception failure) when (failure is NetworkInformationException or PlatformNotSupportedException)
        {
            // A system that cannot tell of changes is asked again now and then instead.
        }
    }

    public DateTime LocalTime => DateTime.Now;

    public string Language { get; } = ReadLanguage();

    public string Model { get; } = $"{RuntimeInformation.OSDescription} {RuntimeInformation.OSArchitecture}";

    public string PackageId => "org.example.korvanta";

    /// <summary>
    /// Asking the system walks every network interface, far too dear for a scene that asks each frame; so the answer
    /// is kept, and asked again when the system says the network changed, or after a while in case it could not say.
    /// </summary>
    public Reachability Reachability
    {
        get
        {
            long now = Environment.TickCount64;
            if (reachabilityStale || now - reachabilityAsked > ReachabilityKeptMs)
            {
                reachabilityStale = false;
                reachabilityAsked = now;
                reachability = NetworkInterface.GetIsNetworkAvailable() ? Reachability.LocalNetwork : Reachability.None;
            }

            return reachability;
        }
    }

    public bool QuitAsked { get; private set; }

    /// <summary>The system opens it as a link; no shell ever sees it.</summary>
    public void OpenAddress(Uri address)
    {
        if (address.Scheme is not ("https" or "http" or "mailto"))
        {
            Log.Warning($"Not opening an address of scheme \"{address.Scheme}\"");
            return;
        }

        if (!SDL_OpenURL(address.AbsoluteUri)) Log.Warning($"Could not open {address.Host}: {SDL_GetError()}");
    }

    /// <summary>
    /// Shows a reminder through the desktop's notification tool where there is one; the log keeps it either way.
    /// The words go to the tool as arguments, never through a shell.
    /// </summary>
    public void Notify(string title, string message)
    {
        Log.Info($"Reminder: {title}: {message}");
        if (!OperatingSystem.IsLinux() || FindOnPath("notify-send") is not { } tool) return;
        try
        {
            using Process? shown = Process.Start(new ProcessStartInfo(tool) { ArgumentList = { "--app-name=Korvanta", title, message }, UseShellExecute = false });
        }
        catch (Exception failure) when (failure is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning($"Could not show a reminder: {failure.Message}");
        }
    }

    public void Quit() => QuitAsked = true;

    private static string? FindOnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(folder => Path.Combine(folder, program))
            .FirstOrDefault(File.Exists);

    private static string ReadLanguage()
    {
        int count;
        SDL_Locale** locales = SDL_GetPreferredLocales(&count);
        if (locales is null) return "en";
        try
        {
            if (count == 0 || locales[0]->language is null) return "en";
            string language = Marshal.PtrToStringUTF8((nint)locales[0]->language) ?? "en";
            string? country = locales[0]->country is null ? null : Marshal.PtrToStringUTF8((nint)locales[0]->country);
            return country is null ? language : $"{language}-{country}";
        }
        finally
        {
            SDL_free(locales);
        }
    }
}
