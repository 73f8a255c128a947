namespace Korvanta.Game;

/// <summary>The three kinds of ad that a network serves.</summary>
public enum AdKind
{
    Banner,
    Interstitial,
    Rewarded,
}

/// <summary>How a shown ad ended.</summary>
public enum AdOutcome
{
    /// <summary>A rewarded spot was watched to its end.</summary>
    Finished,

    /// <summary>Skipped, or the player left the game while it showed.</summary>
    Skipped,

    /// <summary>Closed before it asked anything of the player, or an interstitial closed.</summary>
    Closed,

    /// <summary>It could not be shown.</summary>
    Failed,
}

/// <summary>One ad of a network: it loads, or fails to, and once loaded may be shown once.</summary>
public sealed class AdSpot(HouseAdNetwork network, AdKind kind)
{
    public AdKind Kind { get; } = kind;

    public HouseAdNetwork Network { get; } = network;

    public HouseCard? Card { get; internal set; }

    public bool IsLoaded => Card is not null && (Kind == AdKind.Banner || !IsUsed);

    /// <summary>Why loading ended without a card, or null.</summary>
    public string? Failure { get; internal set; }

    /// <summary>It has been shown; only a banner shows again.</summary>
    public bool IsUsed { get; internal set; }

    /// <summary>The view that draws it while it shows.</summary>
    public HouseAdView? View { get; internal set; }

    public Action? OnLoaded;
    public Action<string>? OnFailedToLoad;
    public Action<AdOutcome>? OnEnded;

    /// <summary>Draws it in the window. False when it has not loaded or was shown already.</summary>
    public bool Show() => Network.Show(this);

    /// <summary>Takes it off the screen, as if closed, without an outcome.</summary>
    public void Hide() => View?.Close(null);

    internal void Load(HouseCard? card, string? failure)
    {
        (Card, Failure) = (card, failure);
        if (card is not null) OnLoaded?.Invoke();
        else OnFailedToLoad?.Invoke(failure!);
    }

    internal void End(AdOutcome outcome) => OnEnded?.Invoke(outcome);
}
