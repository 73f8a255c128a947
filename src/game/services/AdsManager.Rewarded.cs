namespace Korvanta.Game;

public sealed partial class AdsManager
{
    // The request whose outcome is awaited. A later request takes its place, so an outcome of an earlier spot finds
    // itself superseded and runs nothing; and each request runs at most one of its actions, once.
    private RewardRequest? awaited;

    /// <summary>A rewarded spot from the first network, else from the second; with neither ready the skip action runs at once.</summary>
    public void ShowVideoReward(Action ActOK, Action ActSkip)
    {
        if (CheckPrimary_RewardAvailable()) ShowRewardVideoAds(ActOK, ActSkip);
        else if (CheckLudora_RewardAvailable()) ShowLudoraAds(ActOK, ActSkip);
        else ActSkip();
    }

    public bool CheckPrimary_RewardAvailable() => rewardBasedVideoAd?.IsLoaded == true;

    public bool CheckLudora_RewardAvailable() => ludoraVideoAd?.IsLoaded == true;

    /// <summary>The first network's rewarded spot.</summary>
    public void ShowRewardVideoAds(Action ActOK, Action ActSkip)
    {
        RewardRequest request = Await(ActOK, ActSkip);
        if (!Play(rewardBasedVideoAd, request)) Log.Info("Video Ads is not available!!!" + new string('_', 34));
        RequestRewardVideo();
    }

    /// <summary>The second network's rewarded spot.</summary>
    public void ShowLudoraAds(Action ActOK, Action ActSkip)
    {
        RewardRequest request = Await(ActOK, ActSkip);
        if (Play(ludoraVideoAd, request)) RequestLudoraVideo();
        else Log.Info("Video Ads not available.\n Please try again!");
    }

    /// <summary>What the second network reports when its spot ends.</summary>
    public void HandleShowResult(AdOutcome result, RewardRequest request)
    {
        if (result == AdOutcome.Failed) Log.Info("Video Ads was Faild.\n Please check your internet again!");
        else Settle(request, result == AdOutcome.Finished);
    }

    private RewardRequest Await(Action ok, Action skip)
    {
        (OnAction_AfterAdsFinish, OnAction_AfterAdsSkip) = (ok, skip);
        return awaited = new RewardRequest(new SceneObject("Reward Request"));
    }

    private bool Play(AdSpot? spot, RewardRequest request)
    {
        if (spot is not { IsLoaded: true }) return false;
        spot.OnEnded = outcome =>
        {
            if (spot.Network == fallbackNetwork) HandleShowResult(outcome, request);
            else if (outcome == AdOutcome.Finished)
            {
                Log.Info("The video was watched: its reward is granted");
                Settle(request, finished: true);
            }
            else if (outcome == AdOutcome.Skipped)
            {
                Log.Info("The player left the video");
                Settle(request, finished: false);
            }
        };
        return spot.Show();
    }

    private void Settle(RewardRequest request, bool finished)
    {
        if (request != awaited || request.Settled) return;
        request.Settled = true;
        awaited = null;

        // The marker belongs to the scene that asked: a scene change means the battle it was for is over.
        bool battleGoesOn = request.Marker.Exists() && !(GameControl.instance.Exists() && GameControl.IsGameOver());
        if (request.Marker.Exists()) request.Marker.Destroy();
        if (!battleGoesOn)
        {
            Log.Info("A rewarded spot ended after its battle; its outcome is dropped");
            return;
        }

        (finished ? OnAction_AfterAdsFinish : OnAction_AfterAdsSkip)();
    }

    private void RequestRewardVideo() => rewardBasedVideoAd = primaryNetwork?.Load(AdKind.Rewarded);

    private void RequestLudoraVideo() => ludoraVideoAd = fallbackNetwork?.Load(AdKind.Rewarded);
}

/// <summary>One rewarded request, waiting for the outcome of its spot.</summary>
public sealed class RewardRequest(SceneObject marker)
{
    /// <summary>An empty object in the scene that asked; it ends with that scene.</summary>
    public SceneObject Marker { get; } = marker;

    public bool Settled { get; set; }
}
