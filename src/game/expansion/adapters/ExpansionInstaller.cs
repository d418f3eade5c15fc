using Quarrin.GameLogicLayer.Adapters.Expansions.Impl;

namespace Quarrin.GameLogicLayer.Adapters.Expansions;

/// <summary>Binds the clan event's use cases of the adapter layer; its twin in `Quarrin.DataLayer.Expansion` binds the data layer's half.</summary>
public sealed class ExpansionInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.BindAll<ExpansionFetchAllDataUseCase>();
        Container.BindAll<ExpansionClaimRegistrationQuestUseCase>();
        Container.BindAll<ExpansionsAnalytics>();
    }
}
