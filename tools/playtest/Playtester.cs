namespace Korvanta.Tools;

/// <summary>Plays one level to its end with one of the players, declining the revive offer.</summary>
public static class Playtester
{
    /// <summary>A battle that is still going after this much game time counts as lost.</summary>
    public const float LongestBattle = 1800;

    public static readonly IReadOnlyDictionary<string, Func<PlaytestPlayer>> Players = new Dictionary<string, Func<PlaytestPlayer>>(
    [
        new("sensible", () => new SensiblePlayer()),
        new("greedy", () => new GreedyPlayer()),
        new("random", () => new RandomPlayer()),
        .. FamilyPlayer.Families.Select(family => new KeyValuePair<string, Func<PlaytestPlayer>>(family, () => new FamilyPlayer(family))),
        new("lazy", () => new LazyPlayer()),
        new("idle", () => new IdlePlayer()),
    ]);

    /// <summary>The shop's cards a player owns: none, or every card at its last level.</summary>
    public static readonly IReadOnlyList<string> Upgrades = ["none", "max"];

    public static PlaytestResult Play(int level, int seed, int fps, string player, string upgrades = "none", string? without = null)
    {
        using HeadlessHost host = new(KorvantaGame.Definition, new HeadlessOptions { Seed = seed, FramesPerSecond = fps, ThrowsFailures = false });
        float started = Clock.Now;
        List<int> livesLost = [];
        void Leaked(UnitCreep creep)
        {
            while (livesLost.Count <= creep.waveID) livesLost.Add(0);
            livesLost[creep.waveID] += creep.lifeCost;
        }

        UnitCreep.onDestinationE += Leaked;
        try
        {
            if (upgrades == "max") BuyEveryCard();
            host.Open($"Level_{level}");
            for (int wave = SpawnManager.GetTotalWaveCount(); livesLost.Count < wave;) livesLost.Add(0);
            PlaytestPlayer playing = Players[player]();
            (playing.Seed, playing.Without) = (seed, without);
            playing.Begin(level);
            while (!GameControl.IsGameOver() && Clock.Now - started < LongestBattle)
            {
                Turn(playing);
                host.Frames(1);
            }
        }
        catch (Exception failure) when (failure is not OutOfMemoryException)
        {
            return new PlaytestResult(level, false, 0, Clock.Now - started, 0, livesLost, host.Errors.Count() + 1, [.. host.Errors, failure.ToString()]);
        }
        finally
        {
            UnitCreep.onDestinationE -= Leaked;
        }

        bool won = GameControl.IsGameOver() && GameControl.HasPlayerWon();
        return new PlaytestResult(level, won, GameControl.GetPlayerLife(), Clock.Now - started, BuildManager.GetTowerCount(), livesLost, host.Errors.Count(), [.. host.Errors]);
    }

    /// <summary>As a player who has bought out the shop: every card at level 4, and the wallet that applies them to new towers.</summary>
    public static void BuyEveryCard()
    {
        foreach (UpgradeCard card in UpgradeCards.All) Preferences.SetInt(card.Key, card.Prices.Length);
        new SceneObject("Wallet").Add<CounterCoin>().Object.KeepAcrossScenes();
    }

    /// <summary>What a player does before a frame: decline a revive offer, or play on.</summary>
    public static void Turn(PlaytestPlayer player)
    {
        if (UIGameReviveMenu.isOn) player.Hands.DeclineRevive();
        else player.Act();
    }
}
