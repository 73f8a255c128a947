namespace Korvanta.Game;

/// <summary>A card of a house ad: a tip about this game.</summary>
public sealed class HouseCard
{
    public string title = "";
    public string body = "";

    /// <summary>The icon shown beside it, by name.</summary>
    public string icon = "play";

    /// <summary>A long card does not fit a banner.</summary>
    public bool fitsBanner = true;

    /// <summary>What a battle must have for the tip to make sense there: "maze", "perks", "abilities", "first person", or nothing.</summary>
    public string needs = "";

    // Out of a battle every tip is good advice; in one, a tip about something the battle lacks is not.
    private static readonly Dictionary<string, Func<bool>> BattleHas = new()
    {
        ["maze"] = () => BuildManager.instance?.buildPlatforms.Any(platform => platform.IsWalkable()) == true,
        ["perks"] = PerkManager.IsOn,
        ["abilities"] = AbilityManager.IsOn,
        ["first person"] = FPSControl.ActiveInScene,
    };

    internal static IEnumerable<string> Needs => BattleHas.Keys;

    internal static bool KnowsNeed(string need) => need == "" || BattleHas.ContainsKey(need);

    /// <summary>Whether the tip makes sense where the player is now.</summary>
    public bool FitsHere => needs == "" || !GameControl.instance.Exists() || (BattleHas.TryGetValue(needs, out Func<bool>? has) && has());
}

/// <summary>
/// An ad network of our own: it serves house cards from its deck, in turn, after a short load in real time, and draws
/// them over the game. A network whose deck has no card for a kind fails to load that kind.
/// </summary>
public sealed class HouseAdNetwork : Component, IContentCheck
{
    /// <summary>Its name in the log.</summary>
    public string networkName = "house";
    public float loadSeconds = 0.4f;
    public List<HouseCard> cards = [];
    public string bannerView = "House Banner", interstitialView = "House Interstitial", rewardedView = "House Rewarded";

    /// <summary>Where its views are drawn: a canvas over everything else.</summary>
    public Transform? stage;

    private int next;

    public bool IsInitialised { get; private set; }

    /// <summary>Gets it ready to serve; until then every load fails.</summary>
    public void Initialise(string id)
    {
        IsInitialised = true;
        Log.Info($"{networkName}: ready as \"{id}\"");
    }

    /// <summary>Starts loading an ad; its spot reports when it has loaded or failed.</summary>
    public AdSpot Load(AdKind kind)
    {
        AdSpot spot = new(this, kind);
        Start(Loading(spot));
        return spot;
    }

    internal bool Show(AdSpot spot)
    {
        if (spot.View.Exists()) return true;
        if (!spot.IsLoaded || !stage.Exists()) return false;
        spot.IsUsed = true;
        string view = spot.Kind switch { AdKind.Banner => bannerView, AdKind.Interstitial => interstitialView, _ => rewardedView };
        spot.View = Template.Copy<HouseAdView>(Template.Load(view).Get<HouseAdView>(), stage);
        spot.View.Present(spot);
        return true;
    }

    // Real time: ads load and play while the game stands still.
    private IEnumerator<Wait> Loading(AdSpot spot)
    {
        foreach (Wait wait in RealTime.Seconds(loadSeconds)) yield return wait;
        if (!IsInitialised)
        {
            spot.Load(null, $"{networkName} is not initialised");
            yield break;
        }

        spot.Load(Deal(spot.Kind), $"{networkName} has no card for a {spot.Kind.ToString().ToLowerInvariant()}");
    }

    public IEnumerable<string> FindFaults() =>
        cards.Where(card => !HouseCard.KnowsNeed(card.needs)).Select(card => $"the tip \"{card.title}\" needs \"{card.needs}\", which is none of {string.Join(", ", HouseCard.Needs)}");

    /// <summary>The next card of the deck that suits the kind and where the player is; null when none does.</summary>
    internal HouseCard? Deal(AdKind kind)
    {
        List<HouseCard> fitting = [.. cards.Where(card => (kind != AdKind.Banner || card.fitsBanner) && card.FitsHere)];
        return fitting.Count == 0 ? null : fitting[next++ % fitting.Count];
    }
}
