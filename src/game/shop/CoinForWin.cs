namespace Korvanta.Game;

/// <summary>Holds the coins that a won battle shows, as scene data.</summary>
public sealed class CoinForWin : Component
{
    /// <summary>The holder created last.</summary>
    public static CoinForWin? Instance;

    /// <summary>Scene data; the win menu pays its own amount.</summary>
    public int iCoin;

    protected override void OnCreate() => Instance = this;
}
