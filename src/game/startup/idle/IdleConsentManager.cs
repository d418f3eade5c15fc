using Quarrin.Analytics.Consent;
using Tolvek.Core.Optional.GameFeatures;

namespace Quarrin.Startup.Idle;

/// <summary>Stands in for the consent manager until it is built: it asks nothing, stores no consent and finishes at once.</summary>
public sealed class IdleConsentManager : IConsentManager
{
    public bool NeedShowCmpButton => false;
    public bool GdprConsent => false;

    public void StartFlow(Action onFinished, Action<Exception> onFailed) => onFinished();

    public Task ShowGdprWindow(bool fromSettings, string? languageCode) => Task.CompletedTask;

    public Task ShowCmpFromSettings() => Task.CompletedTask;
}

public sealed class IdleConsentFeature : IGameFeature
{
    public void BindProjectContextServices(Container container) => container.BindAll<IdleConsentManager>();
}
