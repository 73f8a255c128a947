using System.Globalization;

namespace Korvanta.Game;

// The daily gift's clock: the local time of the last claim, kept as ticks of 100 ns in decimal text.
public sealed partial class CounterCoin
{
    private const string ClaimKey = "LastTimeGotDailyReward";

    /// <summary>Stores the local time as the time of the last claim.</summary>
    public void SaveCurrentTimeGotDailyReward() => Preferences.SetString(ClaimKey, Clock.LocalTime.Ticks.ToString(CultureInfo.InvariantCulture));

    /// <summary>Ticks since the last claim; all of the clock's ticks when there is none, or when it does not read as a number.</summary>
    public ulong GetTimeCountedDaily()
    {
        ulong now = (ulong)Clock.LocalTime.Ticks;
        if (!ulong.TryParse(Preferences.GetString(ClaimKey), NumberStyles.None, CultureInfo.InvariantCulture, out ulong claimed)) return now;
        if (claimed <= now) return now - claimed;

        // The clock was set back: the wait starts again from now, so it is never longer than a day.
        SaveCurrentTimeGotDailyReward();
        return 0;
    }

    /// <summary>Whole seconds left of the daily wait, for the ticks counted since the last claim.</summary>
    public int GetTimeLeft(ulong uloTimeRemain)
    {
        float left = TIME_REMAIN_DAILY - (float)(uloTimeRemain / TimeSpan.TicksPerSecond);
        return left <= int.MinValue ? int.MinValue : (int)left;
    }

    /// <summary>True once the daily wait is over.</summary>
    public bool IsReadyDailyReward() => GetTimeLeft(GetTimeCountedDaily()) < 1;

    /// <summary>Hours, minutes and seconds, as 23:59:59; empty once nothing is left.</summary>
    public string ConvertTimeLeftToString(int iTimeLeft) =>
        iTimeLeft <= 0 ? "" : string.Create(CultureInfo.InvariantCulture, $"{iTimeLeft / 3600:00}:{iTimeLeft % 3600 / 60:00}:{iTimeLeft % 60:00}");
}
