/*
 * Creates the task model for a registration quest. The quest's id is also the id of its
 * configuration row, and the type of that row decides the model. The resource, currency and
 * factory that the model needs are looked up here, so that it starts with its links; a link that
 * is not found may be null.
 */
using Quarrin.DataLayer.Expansion.Models;
using Quarrin.DataLayer.Glimra;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Model.Configs.Expansions;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.DataLayer.Expansion;

/// <summary>Makes a registration quest of the kind its configuration row names.</summary>
public sealed class ExpansionTasksFactory(IConfigService configService, FactoriesModel factories, ICountables countables)
{
    public BaseExpansionTaskModel Create(string configId)
    {
        var config = configService.Require<ExpansionTaskConfig>(configId);
        // A row type without a case throws, so a new kind of quest needs its own case here before
        // the server sends it.
        return config switch
        {
            ExpansionFactoryQuantityTaskConfig factory => FactoryTask(factory),
            ExpansionAnyOrderTaskConfig anyOrder => new ExpansionAnyOrderTaskModel(anyOrder),
            ExpansionMiningQuantityTaskConfig mining => MiningTask(mining),
            ExpansionMiningSoftTaskConfig soft => new ExpansionMiningSoftTaskModel(
                soft,
                Asserted(
                    (IMiningCurrencyModel?)countables.FindCountable(soft.Currency.Id),
                    $"Couldn't find currency {soft.Currency.Id}"
                )
            ),
            _ => throw new NotSupportedException($"config type {config.GetType().Name} not supported"),
        };
    }

    private ExpansionFactoryQuantityTaskModel FactoryTask(ExpansionFactoryQuantityTaskConfig config)
    {
        var resource = Resource(config.Resource.Id);
        // A missing resource leads to a lookup with a null factory id, so one bad row can log two
        // errors.
        var factory = Asserted(factories.Find(resource?.FactoryId), $"Couldn't find factory {resource?.FactoryId}");
        return new(config, resource, factory);
    }

    private ExpansionMiningQuantityTaskModel MiningTask(ExpansionMiningQuantityTaskConfig config)
    {
        var resource = Resource(config.Resource.Id);
        // Unlike in FactoryTask, a missing factory is passed on without a log entry.
        return new(config, resource, factories.Find(resource?.FactoryId));
    }

    /// <summary>
    /// An unknown id is logged and gives null, but a countable of another type fails in the cast
    /// and throws.
    /// </summary>
    private IStorageResourceModel? Resource(string id) =>
        Asserted((IStorageResourceModel?)countables.FindCountable(id), $"Couldn't find resource {id}");

    /// <summary>A missing link is a fault of the configuration, not of the quest: it is logged and the quest still made.</summary>
    private static T? Asserted<T>(T? value, string message)
        where T : class
    {
        if (value is null)
            Log.Error(message);
        return value;
    }
}
