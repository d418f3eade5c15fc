namespace ZezUza.Commands;

/// <summary>Ends one attempt of a retrying command and asks for another.</summary>
public sealed class AttemptFailedException : Exception;
