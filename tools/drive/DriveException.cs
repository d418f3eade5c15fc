namespace Quarrin.Drive;

/// <summary>A step could not be done, or what it expected was not so.</summary>
public sealed class DriveException(string message) : Exception(message);
