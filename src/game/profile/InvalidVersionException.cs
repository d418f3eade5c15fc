namespace Quarrin.Profile;

/// <summary>The application may not run with the configuration in force.</summary>
public sealed class InvalidVersionException(string message) : Exception(message);
