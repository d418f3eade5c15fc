namespace Quarrin.Adapters.Core;

/// <summary>Start-up must begin again.</summary>
public sealed class BreakLoadingException(string message) : Exception(message);
