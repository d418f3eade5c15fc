/*
 * Holds the registration quests of the event. The base class takes the fixed part of a quest from
 * its configuration row, while progress, completion and status are public fields that other code
 * writes. Writing a field announces nothing, so OnUpdate has to be called after the writes for
 * subscribers to hear of them. The sealed types add their typed configuration and the models a
 * quest refers to, and most name a countable for the log line.
 */
using Quarrin.GameLogicLayer.Adapters.Expansions.Model;
using Quarrin.GameLogicLayer.Adapters.GameTasks;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Model.Configs.Expansions;
using Tolvek.Server.Internal;

namespace Quarrin.DataLayer.Expansion.Models;

/// <summary>A registration quest. Its progress and completion are the server's alone.</summary>
public abstract class BaseExpansionTaskModel(ExpansionTaskConfig config) : IGameTaskModel
{
    /// <summary>
    /// Stored on its own and not worked out from the progress: an ActionCount of 5 with a
    /// RequiredProgress of 5 does not set it.
    /// </summary>
    public bool IsCompleted;
    public int ActionCount;
    public ExpansionRegistrationQuestStatus Status;

    public event Action? UpdateEvent;

    public string Id { get; } = config.Id;
    public int RequiredProgress { get; } = config.ActionLimit;
    public int RewardCount { get; } = config.RewardCount;
    public string Description { get; } = config.Description;
    public string Icon { get; } = config.IconPath;
    bool IGameTaskModel.IsCompleted => IsCompleted;
    /// <summary>
    /// Not capped at RequiredProgress: 12 actions against a limit of 10 read as 12.
    /// </summary>
    public int Progress => ActionCount;

    /// <summary>
    /// Feeds the end of the ToString line; null, as in the any-order quest, leaves that end off.
    /// </summary>
    protected virtual string? CountableId => null;

    public void OnUpdate() => ModelEvents.Raise(UpdateEvent, $"[EXPANSION] Task Updated: {this}");

    public override string ToString() =>
        $"Task: {GetType().Name} progress:{ActionCount}/{RequiredProgress}"
        + (CountableId is { } countable ? " " + countable : "");
}

public sealed class ExpansionAnyOrderTaskModel(ExpansionAnyOrderTaskConfig config)
    : BaseExpansionTaskModel(config),
        IAnyOrderTaskModel
{
    public ExpansionAnyOrderTaskConfig Config => config;
    public int RequiredOrdersCount => RequiredProgress;
}

public sealed class ExpansionFactoryQuantityTaskModel(
    ExpansionFactoryQuantityTaskConfig config,
    IStorageResourceModel? resource,
    IFactoryModel? factory
) : BaseExpansionTaskModel(config), IFactoryQuantityTaskModel
{
    public ExpansionFactoryQuantityTaskConfig Config => config;
    /// <summary>
    /// May be null. CountableId reads the configuration instead, so the log line can name the
    /// resource even then.
    /// </summary>
    public IStorageResourceModel? RequiredResource => resource;
    public IFactoryModel? ProductionFactory => factory;
    protected override string? CountableId => config.Resource?.Id;
}

public sealed class ExpansionMiningQuantityTaskModel(
    ExpansionMiningQuantityTaskConfig config,
    IStorageResourceModel? resource,
    IFactoryModel? factory
) : BaseExpansionTaskModel(config), IMiningQuantityTaskModel
{
    public ExpansionMiningQuantityTaskConfig Config => config;
    public IStorageResourceModel? RequiredResource => resource;
    public IFactoryModel? ProductionFactory => factory;
    protected override string? CountableId => config.Resource?.Id;
}

public sealed class ExpansionMiningSoftTaskModel(ExpansionMiningSoftTaskConfig config, IMiningCurrencyModel? currency)
    : BaseExpansionTaskModel(config),
        IMiningSoftTaskModel
{
    public ExpansionMiningSoftTaskConfig Config => config;
    public IMiningCurrencyModel? RequiredCurrency => currency;
    protected override string? CountableId => config.Currency?.Id;
}
