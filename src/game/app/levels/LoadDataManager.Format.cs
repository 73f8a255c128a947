using System.Globalization;

namespace Korvanta.Game;

// The stored text: one "stars_best_lock" item for each record, joined by commas.
public sealed partial class LoadDataManager
{
    /// <summary>
    /// Reads the stored text. An item that does not parse reads as never opened, a short list is filled up to the
    /// number of levels and a long one cut to it, and level 1 and the level after a won one are always open.
    /// </summary>
    public static TheLevel[] String2DataLevel(string text)
    {
        List<TheLevel> levels = [.. text.Split(',').Take(NUM_LIMIT_LEVEL).Select(ReadItem)];
        while (levels.Count < NUM_LIMIT_LEVEL) levels.Add(TheLevel.Closed);
        for (int i = 0; i < levels.Count; i++)
        {
            bool mustBeOpen = i == 0 || levels[i - 1].iStarNum > 0;
            if (mustBeOpen && levels[i].iStarNum < 0) levels[i] = TheLevel.Opened;
        }

        return [.. levels];
    }

    /// <summary>Writes the records in the stored format.</summary>
    public static string DataLevel2String(IEnumerable<TheLevel> records) =>
        string.Join(",", records.Select(level => string.Create(
            CultureInfo.InvariantCulture,
            $"{level.iStarNum}_{level.iBestScore}_{(level.eLevelStatus == LevelStatusType.UNLOCK ? "unlock" : "lock")}")));

    private static TheLevel ReadItem(string item)
    {
        string[] parts = item.Split('_');
        if (parts.Length != 3
            || !int.TryParse(parts[0], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int stars)
            || !int.TryParse(parts[1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int best)
            || stars is < -1 or > 3)
        {
            return TheLevel.Closed;
        }

        return new TheLevel(stars, best, parts[2] == "unlock" ? LevelStatusType.UNLOCK : LevelStatusType.LOCK);
    }
}
