using System.Globalization;
using System.Text.Json;

namespace Korvanta.Tools;

/// <summary>How a monkey's run went: where it got to and, when it broke the game, how.</summary>
/// <param name="Report">On a failure, the failure and the last things the monkey did before it.</param>
public sealed record MonkeyResult(int Seed, double Minutes, IReadOnlyCollection<string> Scenes, int Actions, int Restarts, string? Failure, IReadOnlyList<string> Report)
{
    /// <summary>One line of JSON, without the report.</summary>
    public string ToJson() => string.Create(
        CultureInfo.InvariantCulture,
        $$"""{"seed":{{Seed}},"minutes":{{Minutes:0.##}},"scenes":{{JsonSerializer.Serialize(Scenes.Order(StringComparer.Ordinal))}},"actions":{{Actions}},"restarts":{{Restarts}},"failure":{{JsonSerializer.Serialize(Failure)}}}""");
}
