namespace Korvanta.Game;

/// <summary>The states of the revive offer.</summary>
public enum AdsMesType
{
    SHOW_REQUEST = 0,
    WATCH_OK = 1,
    VIDEO_NOT_LOAD = 2,
    VIDEO_SKIP = 3,
}
