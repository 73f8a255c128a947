using System.Text.Json;

namespace Korvanta.Game;

/// <summary>
/// The player's "settings.json" in the data folder: where the outside services live, and which ads show. Every key is
/// optional; the addresses are unset until given, so that out of the box the game reaches nothing.
/// </summary>
public sealed class ServiceSettings
{
    public const string FileName = "settings.json";

    private static ServiceSettings? current;

    /// <summary>The game server, an https address; the promotion list and its version come from there.</summary>
    public Uri? GameServer { get; private set; }

    /// <summary>An https address that answers with a JSON object of remote settings.</summary>
    public Uri? RemoteSettingsUrl { get; private set; }

    /// <summary>The host of the store whose pages show the games, such as "store.example.org".</summary>
    public string? StoreHost { get; private set; }

    public string? SupportMail { get; private set; }

    public bool Banner { get; private set; } = true;

    public bool Interstitials { get; private set; } = true;

    public bool RewardedVideo { get; private set; } = true;

    /// <summary>The settings of this run, read from the data folder on first use.</summary>
    public static ServiceSettings Current => current ??= Read(ReadFile());

    /// <summary>Reads a settings text, null when there is no file. Whatever does not fit is logged by its name and left at its default.</summary>
    public static ServiceSettings Read(string? text)
    {
        ServiceSettings settings = new();
        if (text is null) return settings;
        if (string.IsNullOrWhiteSpace(text))
        {
            Log.Warning($"{FileName} is empty; every setting keeps its default");
            return settings;
        }

        try
        {
            using JsonDocument document = JsonDocument.Parse(text, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            if (document.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("it is not an object");
            foreach (JsonProperty key in document.RootElement.EnumerateObject()) settings.TakeReadable(key);
        }
        catch (Exception failure) when (failure is not OutOfMemoryException)
        {
            Log.Error($"{FileName} is not read: {failure.Message}");
        }

        return settings;
    }

    // A settings file that cannot be read is no reason not to play: the game goes on with the defaults.
    private static string? ReadFile()
    {
        try
        {
            return Run.Current.Setup.DataFolder.Read(FileName);
        }
        catch (IOException failure)
        {
            Log.Error($"{FileName} is not read: {failure.Message}");
            return null;
        }
    }

    // A key or value that is not valid text, such as a lone surrogate escape, spoils only itself: the keys beside it hold.
    private void TakeReadable(JsonProperty key)
    {
        try
        {
            Take(key.Name, key.Value);
        }
        catch (Exception failure) when (failure is not OutOfMemoryException)
        {
            Log.Error($"{FileName}: a key or its value is not valid text, and is left out: {failure.Message}");
        }
    }

    private void Take(string name, JsonElement value)
    {
        bool taken = name switch
        {
            "gameServer" => Address(value, address => GameServer = address),
            "remoteSettingsUrl" => Address(value, address => RemoteSettingsUrl = address),
            "storeHost" => Word(value, Uri.CheckHostName(value.ToString()) is UriHostNameType.Dns or UriHostNameType.IPv4, host => StoreHost = host),
            "supportMail" => Word(value, IsMailAddress(value.ToString()), mail => SupportMail = mail),
            "banner" => Switch(value, on => Banner = on),
            "interstitials" => Switch(value, on => Interstitials = on),
            "rewardedVideo" => Switch(value, on => RewardedVideo = on),
            _ => false,
        };
        if (!taken) Log.Error($"{FileName}: \"{name}\" has a value that does not fit, or is not a known key; it keeps its default");
    }

    private static bool Address(JsonElement value, Action<Uri> set)
    {
        if (value.ValueKind != JsonValueKind.String || !Uri.TryCreate(value.GetString(), UriKind.Absolute, out Uri? address) || !IsSecure(address)) return false;
        set(address);
        return true;
    }

    private static bool Word(JsonElement value, bool fits, Action<string> set)
    {
        if (value.ValueKind != JsonValueKind.String || !fits) return false;
        set(value.GetString()!);
        return true;
    }

    private static bool Switch(JsonElement value, Action<bool> set)
    {
        if (value.ValueKind is not (JsonValueKind.True or JsonValueKind.False)) return false;
        set(value.GetBoolean());
        return true;
    }

    /// <summary>Only an absolute https address with a host is ever fetched.</summary>
    public static bool IsSecure(Uri? address) => address is { IsAbsoluteUri: true, Scheme: "https" } && address.Host.Length > 0 && address.UserInfo.Length == 0;

    private static bool IsMailAddress(string text) =>
        text.Split('@') is [{ Length: > 0 } local, { } host] && !local.Any(char.IsWhiteSpace) && Uri.CheckHostName(host) == UriHostNameType.Dns && host.Contains('.');
}
