using Tolvek.Rx.Collections;

namespace Quarrin.GameLogicLayer.Adapters.Hierarchical;

/// <summary>The player's factories, built or not.</summary>
public interface IFactories
{
    bool HasBoostProcessByAds { get; }
    IReactiveList<IFactoryModel> Factories { get; }

    IFactoryModel? Find(string? factoryId);
}

public interface IFactoryModel
{
    string Id { get; }

    /// <summary>Whether the player's level sufficed at the last level-up of this session; false before the first.</summary>
    bool IsAvailable { get; }
    bool IsBuilt { get; }
}
