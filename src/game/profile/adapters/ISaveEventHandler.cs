/*
 * Groups the events that report how saving, reconnecting and signing in ended; two of them carry
 * both copies of the profile and the conflict flag.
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
