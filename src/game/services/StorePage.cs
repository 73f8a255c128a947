namespace Korvanta.Game;

/// <summary>
/// Opens a game's page in the store. Where the settings name no store, nothing that leads there is offered; should a
/// call come all the same, a short notice says so.
/// </summary>
public static class StorePage
{
    public static bool IsSet => ServiceSettings.Current.StoreHost is not null;

    /// <summary>The page of a package, its id escaped so that the server's text cannot reshape the address.</summary>
    public static Uri? AddressOf(string package) =>
        ServiceSettings.Current.StoreHost is { } host ? new Uri($"https://{host}/store/apps/details?id={Uri.EscapeDataString(package)}") : null;

    public static void Open(string package)
    {
        if (AddressOf(package) is { } page) Device.Current.OpenAddress(page);
        else ShortNotice.Show("The store cannot be reached from this copy of the game.");
    }
}

/// <summary>Starts a mail to the support address; where the settings name none, the mail button is not offered.</summary>
public static class SupportMail
{
    public static bool IsSet => ServiceSettings.Current.SupportMail is not null;

    public static Uri? AddressOf(string subject, string? body = null) =>
        ServiceSettings.Current.SupportMail is { } mail
            ? new Uri($"mailto:{mail}?subject={Uri.EscapeDataString(subject)}" + (body is null ? "" : $"&body={Uri.EscapeDataString(body)}"))
            : null;

    public static void Open(string subject, string? body = null)
    {
        if (AddressOf(subject, body) is { } address) Device.Current.OpenAddress(address);
        else ShortNotice.Show("Mail cannot be sent from this copy of the game.");
    }
}
