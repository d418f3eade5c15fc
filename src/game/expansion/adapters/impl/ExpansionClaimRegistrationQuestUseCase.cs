using Quarrin.Adapters.Expansion;
using Quarrin.GameLogicLayer.Adapters.GameTasks;

namespace Quarrin.GameLogicLayer.Adapters.Expansions.Impl;

/// <summary>Claims a registration quest, refusing one that the server has not completed yet.</summary>
public sealed class ExpansionClaimRegistrationQuestUseCase(IExpansionDataProvider expansionDataProvider)
    : IExpansionClaimRegistrationQuestUseCase
{
    public Task Execute(IGameTaskModel quest) =>
        quest.IsCompleted
            ? expansionDataProvider.ClaimQuest(quest.Id)
            : Task.FromException(new InvalidOperationException($"Quest {quest.Id} is not completed"));
}
