using System.Globalization;

namespace Korvanta.Game;

/// <summary>
/// The reminders to come back, kept in the preferences and shown as notifications when they fall due while the game
/// runs. Those that fell due while it was closed are dropped.
/// </summary>
public sealed class Reminders : Component
{
    private const string Key = "REMINDERS";

    /// <summary>What one reminder says, and its small icon.</summary>
    public sealed record Notice(string Title, string Message, string Ticker, string Icon);

    public static readonly Notice Welcome = new("Korvanta", "Thank you! Installing is successful!", "Thanks", "heart");
    public static readonly Notice ComeBack = new("Korvanta", "Let's come back and relax now", "Did you forget?", "heart");
    public static readonly Notice RateUs = new("Please RATING FOR this GAME", "Thank a lot!", "Please rating for Korvanta", "star");

    /// <summary>The schedule of a first start: seconds from then, and what falls due.</summary>
    public static readonly (int Delay, Notice Notice)[] Schedule =
    [
        (10, Welcome), (86400, ComeBack), (86405, RateUs), (259200, ComeBack), (604800, ComeBack), (604805, RateUs),
        (1296000, ComeBack), (3888000, ComeBack), (3888005, RateUs), (5184000, ComeBack), (5184005, RateUs),
    ];

    private static readonly Notice[] Kinds = [Welcome, ComeBack, RateUs];
    private static Reminders? kept;

    private float nextLook;

    /// <summary>The reminders waiting, as local clock ticks at which they fall due, and their kind.</summary>
    public static List<(long DueTicks, int Kind, int Id)> Pending() =>
    [
        .. Preferences.GetString(Key).Split(';', StringSplitOptions.RemoveEmptyEntries)
            .Select(item => item.Split(':'))
            .Where(parts => parts.Length == 3)
            .Select(parts => (Ticks(parts[0]), Number(parts[1]), Number(parts[2])))
            .Where(item => item.Item1 > 0 && item.Item2 >= 0 && item.Item2 < Kinds.Length),
    ];

    /// <summary>Schedules every reminder of a first start, each with a fresh id.</summary>
    public static void ScheduleAll()
    {
        long now = Clock.LocalTime.Ticks;
        Store([.. Schedule.Select(entry => (now + TimeSpan.TicksPerSecond * entry.Delay, Array.IndexOf(Kinds, entry.Notice), Chance.Between(0, int.MaxValue)))]);
    }

    // Those that fell due while the game was closed are not shown late.
    protected override void OnCreate()
    {
        if (kept.Exists())
        {
            Object.Destroy();
            return;
        }

        kept = this;
        Object.KeepAcrossScenes();
        Store([.. Pending().Where(item => item.DueTicks > Clock.LocalTime.Ticks)]);
    }

    protected override void OnFrame()
    {
        if (Clock.RealNow < nextLook) return;
        nextLook = Clock.RealNow + 1;
        List<(long DueTicks, int Kind, int Id)> pending = Pending();
        long now = Clock.LocalTime.Ticks;
        if (!pending.Exists(item => item.DueTicks <= now)) return;
        foreach ((_, int kind, _) in pending.Where(item => item.DueTicks <= now)) Device.Current.Notify(Kinds[kind].Title, Kinds[kind].Message);
        Store([.. pending.Where(item => item.DueTicks > now)]);
        Preferences.Save();
    }

    private static void Store(List<(long DueTicks, int Kind, int Id)> pending) =>
        Preferences.SetString(Key, string.Join(";", pending.Select(item => string.Create(CultureInfo.InvariantCulture, $"{item.DueTicks}:{item.Kind}:{item.Id}"))));

    private static long Ticks(string text) => long.TryParse(text, CultureInfo.InvariantCulture, out long ticks) ? ticks : 0;

    private static int Number(string text) => int.TryParse(text, CultureInfo.InvariantCulture, out int number) ? number : -1;
}
