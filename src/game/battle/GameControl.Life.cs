namespace Korvanta.Game;

public sealed partial class GameControl
{
    // A battle ends once. While the revive offer is open the outcome waits for the player's answer.
    private bool ended;
    private bool reviveOpen;
    private bool winAfterRevive;

    /// <summary>Adds life up to the cap, and reports the amount asked for.</summary>
    public void _GainLife(int value)
    {
        playerLife += value;
        if (capLife) playerLife = Math.Min(playerLife, GetPlayerLifeCap());
        onLifeE?.Invoke(value);
    }

    /// <summary>The revive menu's reward: five lives, past the cap.</summary>
    public void Add5PlayerLife()
    {
        playerLife += 5;
        onLifeE?.Invoke(5);
        reviveOpen = false;

        // The creep that took the last life was the battle's last: the revive wins it.
        if (winAfterRevive) StartWin();
    }

    public void _ShowGameOverResult()
    {
        if (ended) return;
        ended = true;
        reviveOpen = false;
        gameState = _GameState.Over;
        onGameOverE?.Invoke(playerWon);
        if (playerWon && ShouldAskForRating()) UIGameReviewMenu.Show();
    }

    /// <summary>Starts the win routine, unless the battle is over or waits for the revive answer.</summary>
    public void _GameWon()
    {
        StartWin();
    }

    private static bool ShouldAskForRating()
    {
        // The prompt's Yes opens the store; without one it is not shown.
        if (!StorePage.IsSet) return false;
        int level = PlayerInfo.GetLevelSelect();
        string rated = Prefs.Instance.GetString("RATED", "");
        if ((rated is "" or "NO") && level % 5 == 0 && level is >= 5 and <= 75)
        {
            Log.Info("Call from here 1");
            return true;
        }

        if (rated == "YES" && level % 10 == 0 && level is >= 10 and <= 70)
        {
            Log.Info("Call from here 2");
            return true;
        }

        return false;
    }

    private void StartWin()
    {
        if (ended) return;
        if (reviveOpen)
        {
            winAfterRevive = true;
            return;
        }

        Start(Win());
    }

    private IEnumerator<Wait> Win()
    {
        ResumeGame();
        yield return Wait.Seconds(0);

        // The last creep may have taken the last life in the meantime: then the revive answer decides.
        if (ended) yield break;
        if (reviveOpen)
        {
            winAfterRevive = true;
            yield break;
        }

        playerWon = true;
        _ShowGameOverResult();
    }

    private void OnCreepDestination(UnitCreep creep)
    {
        playerLife = Math.Max(0, playerLife - creep.lifeCost);
        onLifeE?.Invoke(-creep.lifeCost);

        // Creeps that arrive with the one that took the last life leave the outcome to the open revive offer.
        if (playerLife > 0 || ended || reviveOpen) return;
        if (m_iReviveCount > 0)
        {
            ShowGameOverResult();
            return;
        }

        m_iReviveCount = 1;
        reviveOpen = true;
        UIGameReviveMenu.ShowResultMesRevive(AdsMesType.SHOW_REQUEST);
    }

    private void OnUnitDestroyed(Unit unit)
    {
        if (unit is UnitCreep { lifeValue: >= 1 } creep) GainLife(creep.lifeValue);
        else if (unit is UnitTower tower && tower == selectedTower) ClearSelectedTower();
    }

    // Whole lives leave the accumulator; the fraction stays for the next second.
    private IEnumerator<Wait> RegenerateLife()
    {
        float accumulated = 0;
        while (true)
        {
            yield return Wait.Seconds(1);
            accumulated += lifeRegenRate + PerkManager.GetLifeRegenModifier();
            int whole = (int)accumulated;
            accumulated -= whole;
            if (whole >= 1) _GainLife(whole);
        }
    }
}
