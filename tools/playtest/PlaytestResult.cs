using System.Text.Json;

namespace Korvanta.Tools;

/// <summary>How one played level went; <see cref="LivesLost"/> holds the lives each wave's creeps took, wave by wave.</summary>
public sealed record PlaytestResult(int Level, bool Won, int Lives, float GameSeconds, int Towers, IReadOnlyList<int> LivesLost, int Errors, IReadOnlyList<string> ErrorLines)
{
    private static readonly JsonSerializerOptions Json = new() { PropertyNamingPolicy = JsonNamingPolicy.CamelCase };

    /// <summary>One line; the error texts themselves stay out of it.</summary>
    public string ToJson() => JsonSerializer.Serialize(
        new { level = Level, won = Won, lives = Lives, gameSeconds = MathF.Round(GameSeconds, 1), towers = Towers, livesLost = LivesLost, errors = Errors }, Json);
}
