using System.Globalization;

namespace Korvanta.Game;

/// <summary>Draws a house card: a slim banner, an interstitial that closes at once, or a rewarded spot that can be skipped.</summary>
public sealed partial class HouseAdView : Component, IApplicationListener
{
    public Text? title, body, countdown;
    public Image? icon;

    /// <summary>How long a rewarded spot plays before it grants its reward; 0 for the other kinds.</summary>
    public float seconds;

    private AdSpot? spot;

    public AdSpot? Spot => spot;

    /// <summary>The real time that it has shown.</summary>
    public float Shown { get; private set; }

    public void Present(AdSpot shown)
    {
        spot = shown;
        ShowCard(shown.Card!);
        Start(shown.Kind == AdKind.Banner ? Placing() : Playing());
    }

    /// <summary>The close button of an interstitial.</summary>
    public void CloseNow() => Close(AdOutcome.Closed);

    /// <summary>The skip button of a rewarded spot: no reward.</summary>
    public void Skip() => Close(AdOutcome.Skipped);

    /// <summary>Takes the card away and reports how it ended, once.</summary>
    public void Close(AdOutcome? outcome)
    {
        if (spot is not { } ending) return;
        spot = null;
        ending.View = null;
        Object.Destroy();
        if (outcome is { } happened) ending.End(happened);
    }

    /// <summary>Leaving the game while a rewarded spot plays counts as skipping it.</summary>
    public void OnPauseNotice(bool paused)
    {
        if (paused && spot?.Kind == AdKind.Rewarded) Skip();
    }

    public void OnQuitNotice() => OnPauseNotice(true);

    protected override void OnDestroy() => Close(null);

    private void ShowCard(HouseCard card)
    {
        if (title is not null) title.Value = card.title;
        if (body is not null) body.Value = card.body;
        if (icon is not null && ContentLibrary.Current.NamesOf<Sprite>().Contains(card.icon)) icon.Sprite = ContentLibrary.Current.Load<Sprite>(card.icon);
    }

    private IEnumerator<Wait> Playing()
    {
        for (; Shown < seconds; Shown += Clock.RealDelta)
        {
            if (countdown is not null) countdown.Value = string.Format(CultureInfo.InvariantCulture, "Reward in {0} s", (int)MathF.Ceiling(seconds - Shown));
            yield return Wait.Frame;
        }

        if (spot?.Kind == AdKind.Rewarded) Close(AdOutcome.Finished);
    }
}
