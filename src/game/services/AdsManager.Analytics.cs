using System.Globalization;

namespace Korvanta.Game;

public sealed partial class AdsManager
{
    /// <summary>The first service's event for a won level.</summary>
    public void LogEventLevelWin(int level) => LogLevelResult("AND_LevelComplete_WIN", "Win_level_", level);

    /// <summary>The first service's event for a lost level.</summary>
    public void LogEventLevelLose(int level) => LogLevelResult("AND_LevelComplete_LOSE", "Lose_level_", level);

    /// <summary>Tells the first service which scene the player is in.</summary>
    public void SetCurrentScreen() => Analytics.SetUserProperty("Player_Current_Screen", "AND_" + Scene.Name);

    private static void LogLevelResult(string name, string prefix, int level) => Analytics.LogEvent(
        name,
        ("Version", Configure.instance.Exists() ? Configure.instance.strAppVersion_AND : ""),
        ("Complete_Level", prefix + level.ToString(CultureInfo.InvariantCulture)),
        ("Devices_Model", Device.Current.Model));
}
