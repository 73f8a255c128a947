namespace Korvanta.Game;

/// <summary>The status of a level record.</summary>
public enum LevelStatusType
{
    LOCK = 0,
    UNLOCK = 1,
}

/// <summary>One level's record: stars (-1 never opened, 0 opened, 1 to 3 won), best score, and status.</summary>
public record struct TheLevel(int iStarNum, int iBestScore, LevelStatusType eLevelStatus)
{
    /// <summary>A level that was never opened.</summary>
    public static TheLevel Closed => new(-1, 0, LevelStatusType.LOCK);

    /// <summary>An opened level, not won yet: the one to play next.</summary>
    public static TheLevel Opened => new(0, 0, LevelStatusType.UNLOCK);
}
