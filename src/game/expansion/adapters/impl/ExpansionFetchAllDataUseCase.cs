using Quarrin.GameLogicLayer.Adapters.Api.Corporations;

namespace Quarrin.GameLogicLayer.Adapters.Expansions.Impl;

/// <summary>The clan event's state has no call of its own: it comes with every clan menu.</summary>
public sealed class ExpansionFetchAllDataUseCase(ICorporationDataProvider corporationDataProvider) : IExpansionFetchAllDataUseCase
{
    public Task FetchInfo() => corporationDataProvider.CorporationMenu();
}
