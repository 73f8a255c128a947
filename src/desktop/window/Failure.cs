namespace Korvanta.Desktop;

/// <summary>A reason the game cannot start on this machine, told to the player in one sentence.</summary>
internal sealed class StartFailure(string sentence) : Exception(sentence);
