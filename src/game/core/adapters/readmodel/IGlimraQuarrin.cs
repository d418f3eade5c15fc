namespace Quarrin.GameLogicLayer.Adapters.Hierarchical;

/// <summary>The root of the read model: the observable picture of the whole game state.</summary>
public interface IGlimraQuarrin
{
    IPlayer Player { get; }
    ICountables Countables { get; }
    IStorage Storage { get; }
    IPurse Wallet { get; }
    IRegions Regions { get; }
    ISupplies Supplies { get; }
    IFactories Factories { get; }
    ISeasonPassInfo SeasonPass { get; }
    IEventPasses EventPasses { get; }
    IAvatars Avatars { get; }
    ICorporations Corporations { get; }
    IExpansion Expansion { get; }
    IMapContent MapContent { get; }
    IDailyRewards DailyReward { get; }
    Store.IStore Store { get; }
}
