namespace Korvanta.Game;

/// <summary>Opens a game's page in the store, or says in a short notice that the store's address is not set.</summary>
public static class StorePage
{
    /// <summary>The page of a package, its id escaped so that the server's text cannot reshape the address.</summary>
    public static Uri? AddressOf(string package) =>
        ServiceSettings.Current.StoreHost is { } host ? new Uri($"https://{host}/store/apps/details?id={Uri.EscapeDataString(package)}") : null;

    public static void Open(string package)
    {
        if (AddressOf(package) is { } page) Device.Current.OpenAddress(page);
        else ShortNotice.Show("The store's address is not set.");
    }
}

/// <summary>Starts a mail to the support address, or says in a short notice that it is not set.</summary>
public static class SupportMail
{
    public static Uri? AddressOf(string subject, string? body = null) =>
        ServiceSettings.Current.SupportMail is { } mail
            ? new Uri($"mailto:{mail}?subject={Uri.EscapeDataString(subject)}" + (body is null ? "" : $"&body={Uri.EscapeDataString(body)}"))
            : null;

    public static void Open(string subject, string? body = null)
    {
        if (AddressOf(subject, body) is { } address) Device.Current.OpenAddress(address);
        else ShortNotice.Show("The support address is not set.");
    }
}
