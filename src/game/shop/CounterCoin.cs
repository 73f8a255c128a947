using System.Globalization;

namespace Korvanta.Game;

/// <summary>The coin wallet: one balance shared by every wallet and kept in the preferences, and a text that counts up to it.</summary>
public sealed partial class CounterCoin : Component
{
    /// <summary>The daily gift's wait, in seconds.</summary>
    public const int TIME_REMAIN_DAILY = 86400;

    private const string CoinKey = "iCoin";

    /// <summary>The wallet created last. It may belong to a scene that has ended; what reaches it then needs only the balance.</summary>
    public static CounterCoin? Instance;

    /// <summary>The balance, loaded again whenever a wallet is created.</summary>
    public static int iCoin;

    /// <summary>How long a count-up runs, in seconds.</summary>
    public float duration = 0.5f;

    /// <summary>The text of the wallet's own object.</summary>
    public Text? txNumberOfObject;

    private Routine? countUp;

    // Coins already in the balance whose count-up has not started yet: the wallet shows them once they arrive.
    private int inFlight;

    /// <summary>Loads the balance from the preferences; a stored balance below 0 reads as 0.</summary>
    public static void ReadBalance() => iCoin = Math.Max(0, Preferences.GetInt(CoinKey));

    protected override void OnCreate()
    {
        Instance = this;
        ReadBalance();
        if (FirstLaunch.Claim())
        {
            iCoin = 0;
            Preferences.SetInt(CoinKey, 0);
            Preferences.Save();
        }
    }

    protected override void OnFirstFrame() => txNumberOfObject = Object.Find<Text>();

    protected override void OnFrame()
    {
        if (Object.Name != "NumberCoin" || txNumberOfObject is null) return;
        txNumberOfObject.Value = (iCoin - inFlight).ToString(CultureInfo.InvariantCulture);
        txNumberOfObject.Size = 34;
        if (iCoin <= 0) iCoin = 0;
    }

    /// <summary>Adds coins at once and saves them, with no count-up.</summary>
    public void AddCoin1(int iCount) => Store(Sum(iCoin, iCount));

    /// <summary>
    /// Adds coins that arrive on screen after a wait, with a count-up. They reach the disk at the start, so that
    /// leaving the scene or closing the game during the wait loses nothing, and the wait can never pay twice.
    /// </summary>
    public IEnumerator<Wait> AddCoin(int iCount, float fTime)
    {
        int added = Sum(iCoin, iCount) - iCoin;
        Store(iCoin + added);
        inFlight += added;
        yield return Wait.Seconds(fTime);
        inFlight -= added;
        RestartCountUp();
    }

    /// <summary>Runs <see cref="AddCoin"/> on this wallet.</summary>
    public void AddCoin2(int iCount, float fTime1) => Start(AddCoin(iCount, fTime1));

    /// <summary>Takes coins away and counts down to the new balance. Callers test the balance first.</summary>
    public void SpendCoin(int iCount)
    {
        Store(Sum(iCoin, -iCount));
        RestartCountUp();
    }

    /// <summary>Counts the wallet's text from what it shows to a target.</summary>
    public IEnumerator<Wait> CountTo(int target)
    {
        if (Object.Find<Text>() is not { } text) yield break;
        text.Size = 40;
        if (!int.TryParse(text.Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int from)) yield break;
        for (float timer = 0; timer < duration; timer += Clock.Delta)
        {
            Object.Find<Text>()?.Value = ((int)(from + ((target - from) * Maths.Clamp01(timer / duration)))).ToString(CultureInfo.InvariantCulture);
            yield return Wait.Frame;
        }

        if (Object.Find<Text>() is not { } last) yield break;
        last.Value = target.ToString(CultureInfo.InvariantCulture);
        last.Size = 30;
    }

    // A full wallet stays full rather than wrapping round to a debt, and no balance goes below nothing.
    private static int Sum(int balance, int change) => (int)Math.Clamp((long)balance + change, 0, int.MaxValue);

    private static void Store(int balance)
    {
        iCoin = balance;
        Preferences.SetInt(CoinKey, balance);
        Preferences.Save();
    }

    private void RestartCountUp()
    {
        countUp?.Stop();
        if (Object.IsActiveInScene) countUp = Start(CountTo(iCoin - inFlight));
    }
}
