/*
 * Gives sign-in failures separate types, so that a catch clause can tell them apart.
 */
namespace Quarrin.Adapters.Core;

/// <summary>The sign-in service cannot be used.</summary>
public sealed class LoginServiceNotAvailableException(string message) : Exception(message);

/// <summary>
/// The status is not passed to the base class, so Message does not contain it.
/// </summary>
public sealed class AppStoreAuthFailedException(string status) : Exception
{
    public string Status => status;
}

public sealed class GoogleAuthFailedException(string status) : Exception
{
    public string Status => status;
}
