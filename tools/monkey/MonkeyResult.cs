using System.Globalization;
using System.Text.Json;

namespace Korvanta.Tools;

/// <summary>How a monkey's run went, with the real seconds spent in each scene: where it got to and, when it broke the game, how.</summary>
/// <param name="Report">On a failure, the failure and the last things the monkey did before it.</param>
public sealed record MonkeyResult(int Seed, double Minutes, IReadOnlyDictionary<string, double> Scenes, int Actions, int Restarts, int Won, int Lost, string? Failure, IReadOnlyList<string> Report)
{
    /// <summary>One line of JSON, without the report.</summary>
    public string ToJson() => string.Create(
        CultureInfo.InvariantCulture,
        $$"""{"seed":{{Seed}},"minutes":{{Minutes:0.##}},"scenes":{{{string.Join(",", Scenes.OrderBy(scene => scene.Key, StringComparer.Ordinal).Select(scene => $"{JsonSerializer.Serialize(scene.Key)}:{scene.Value:0}"))}}},"actions":{{Actions}},"restarts":{{Restarts}},"won":{{Won}},"lost":{{Lost}},"failure":{{JsonSerializer.Serialize(Failure)}}}""");
}
