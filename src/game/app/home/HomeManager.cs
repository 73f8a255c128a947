namespace Korvanta.Game;

/// <summary>The home scene: the main-menu interstitial, asked for once per run, and the screen's report.</summary>
public sealed class HomeManager : Component
{
    private static bool askedThisRun;

    /// <summary>Runs once per visit: the ads service asks for the interstitial and reports the screen.</summary>
    public Handlers OnFirstVisitOfRun = new(), OnVisit = new();

    protected override void OnFirstFrame()
    {
        if (!askedThisRun)
        {
            askedThisRun = true;
            OnFirstVisitOfRun.Invoke();
        }

        OnVisit.Invoke();
    }
}
