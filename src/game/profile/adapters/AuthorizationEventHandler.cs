using Quarrin.CustomEvents;

namespace Quarrin.Adapters.Profile;

/// <summary>Raised when the backend refuses the player's authorisation.</summary>
public interface IAuthorizationEventHandler
{
    CustomEvent AuthorizationError { get; set; }
}

/// <summary>One authorisation event for the whole scene.</summary>
public sealed class AuthorizationEventHandler : IAuthorizationEventHandler
{
    public CustomEvent AuthorizationError { get; set; } = new();
}
