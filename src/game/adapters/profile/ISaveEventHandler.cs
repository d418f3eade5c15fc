/*
 * Gathers the events through which save and authorisation outcomes reach their listeners, with the
 * profile data two of them carry. The code here only holds the events; raising them is left to
 * whoever has the handler. The conflict flag in FetchProfileResult is passed in, not worked out
 * from the two profiles.
 */
using Quarrin.CustomEvents;

namespace Quarrin.Adapters.Profile;

/// <summary>What became of the server saves.</summary>
public interface ISaveEventHandler
{
    CustomEvent<FetchProfileResult> ReconnectSuccess { get; }
    CustomEvent<FetchProfileResult> AuthProfileChanged { get; }
    CustomEvent ConnectionError { get; }
    CustomEvent SoftConnectionError { get; }
    CustomEvent SuccessfullySaved { get; }
    CustomEvent AuthCancelled { get; }
}

public sealed class SaveEventHandler : ISaveEventHandler
{
    /// <summary>
    /// Created once with the handler and without a setter, so subscribers and raisers share one
    /// event object.
    /// </summary>
    public CustomEvent<FetchProfileResult> ReconnectSuccess { get; } = new();
    public CustomEvent<FetchProfileResult> AuthProfileChanged { get; } = new();
    public CustomEvent ConnectionError { get; } = new();
    public CustomEvent SoftConnectionError { get; } = new();
    public CustomEvent SuccessfullySaved { get; } = new();
    public CustomEvent AuthCancelled { get; } = new();
}

/// <summary>The two copies of a profile, and whether they disagree.</summary>
public sealed record FetchProfileResult(IProfileModel LocalProfile, IProfileModel RemoteProfile, bool LocalAndRemoteSaveConflict);

public interface IProfileModel
{
    /// <summary>
    /// Settable, and the result holds references: a change made by one listener is seen by the
    /// others.
    /// </summary>
    string Profile { get; set; }
}

public sealed class ProfileModel : IProfileModel
{
    public string Profile { get; set; } = "";
}

/// <summary>Raised when the backend refuses the player's authorisation.</summary>
public interface IAuthorizationEventHandler
{
    /// <summary>
    /// Replacing this object leaves earlier subscribers on the old one.
    /// </summary>
    CustomEvent AuthorizationError { get; set; }
}

public sealed class AuthorizationEventHandler : IAuthorizationEventHandler
{
    public CustomEvent AuthorizationError { get; set; } = new();
}
