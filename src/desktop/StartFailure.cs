namespace Quarrin.Desktop;

/// <summary>A reason why the game cannot start, in one line that is shown to the player as it stands.</summary>
public sealed class StartFailure(string message) : Exception(message);
