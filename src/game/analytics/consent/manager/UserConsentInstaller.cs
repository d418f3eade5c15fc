using Quarrin.Analytics.Consent;
using Tolvek.Core.Optional.GameFeatures;

namespace Qorm;

/// <summary>The consent manager lives as long as the process; it is made when start-up first asks for it.</summary>
public sealed class UserConsentInstaller : IGameFeature
{
    public void BindProjectContextServices(Container container) =>
        container.Bind<IConsentManager>().From(_ => UserConsentManager.Instance);
}
