using Quarrin.CustomEvents;

namespace Quarrin.Adapters.Profile;

/// <summary>One set of save events for the whole process, so that every raiser and listener shares them.</summary>
public sealed class SaveEventHandler : ISaveEventHandler
{
    public CustomEvent<FetchProfileResult> ReconnectSuccess { get; } = new();
    public CustomEvent<FetchProfileResult> AuthProfileChanged { get; } = new();
    public CustomEvent ConnectionError { get; } = new();
    public CustomEvent SoftConnectionError { get; } = new();
    public CustomEvent SuccessfullySaved { get; } = new();
    public CustomEvent AuthCancelled { get; } = new();
}
