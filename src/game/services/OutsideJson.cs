using System.Text.Json;

namespace Korvanta.Game;

/// <summary>The care taken with JSON from outside the game: every name and text in it must be valid text.</summary>
public static class OutsideJson
{
    /// <summary>
    /// Reads every name and text once, and throws for one that is not valid, such as a lone surrogate escape; checked
    /// whole before it is used or stored, a document can fail no later reader.
    /// </summary>
    public static void CheckText(JsonElement element)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                foreach (JsonProperty member in element.EnumerateObject())
                {
                    _ = member.Name;
                    CheckText(member.Value);
                }

                break;
            case JsonValueKind.Array:
                foreach (JsonElement item in element.EnumerateArray()) CheckText(item);
                break;
            case JsonValueKind.String:
                _ = element.GetString();
                break;
        }
    }
}
