/*
 * Gives the presenters a flat view of the current season pass, whose values are looked up through
 * ISeasonPassInfo at the moment they are read. The constructor also joins the events: a data
 * change is fired again on this class's own DataChanged, while a start and a finished timer go
 * straight to the event handler. These subscriptions last until Dispose.
 */
using Quarrin.CustomEvents;
using Quarrin.GameLogicLayer.Adapters.Api.Models;
using Quarrin.GameLogicLayer.Adapters.Api.SeasonPass;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Tolvek.Core.Api.Utils;

namespace Quarrin.GameLogicLayer.Adapters.Impl.SeasonPass;

/// <summary>Reads whichever season pass is current, and passes its start and end on to the presenters.</summary>
public sealed class SeasonPassAdapter : ISeasonPassAdapter, IDisposable
{
    private readonly ISeasonPassInfo _info;
    private readonly CompositeDisposable _subscriptions;

    public SeasonPassAdapter(IGlimraQuarrin glimra, ISeasonPassEventHandler eventHandler)
    {
        _info = glimra.SeasonPass;
        _subscriptions =
        [
            _info.DataChanged.Subscribe(DataChanged.Fire),
            _info.SeasonPassStarted.Subscribe(eventHandler.HandleSeasonPassStart),
            _info.SeasonPassTimerFinished.Subscribe(eventHandler.HandleSeasonPassEnd),
        ];
    }

    public CustomEvent DataChanged { get; } = new();
    /// <summary>
    /// Both tests are needed: with no open pass the model is an empty one, not null.
    /// </summary>
    public bool IsEnabled => !Model.IsEmpty && !Model.IsEnded;
    public bool IsEnded => Model.IsEnded;
    public bool HasPremium => Model.HasPremium;
    public ISeasonPassInfinityRewardModel? SeasonPassInfinityRewardModel => Model.SeasonPassInfinityRewardModel;
    public DateTime StartSeasonDate => Model.FromDateTime;
    public DateTime EndSeasonDate => Model.UntilDateTime;
    public IReadOnlyList<ISeasonPassLevelModel> SeasonPassLevels => Model.Levels;
    public IReadOnlyList<ISeasonModel> Seasons => Model.Seasons;
    public IReadOnlyList<string> Months => Model.Months;
    public int CurrentPoints => Model.CurrentLevel.CurrentPoints;
    public int TotalPoints => Model.CurrentLevel.TotalPoints;
    public int PointsToReachNextLevel => Model.CurrentLevel.PointsToReachNextLevel;
    public int CurrentPointsOnThisLevel => Model.CurrentLevel.CurrentPointsOnThisLevel;
    public int Level => Model.CurrentLevel.Level;
    public int MaxRewardOrder => Model.MaxRewardOrder;
    public float Progress => LevelPosition.Fill(Model.Levels.Count, Level, CurrentPointsOnThisLevel, PointsToReachNextLevel);
    public string SeasonPassName => Model.SeasonPassData?.SeasonPassName ?? "";
    public int PremiumPlusPoints => Model.SeasonPassData?.PremiumPlusPoints ?? 0;
    /// <summary>
    /// With no record of a shown season this is -1, which cannot be mistaken for the index 0.
    /// </summary>
    public int ShowedSeasonIndex => Model.SeasonPassShowedData?.SeasonIndex ?? -1;
    public int ShowedMonthIndex => Model.SeasonPassShowedData?.MonthIndex ?? -1;

    /// <summary>
    /// Must not be cached: SeasonPassInfo swaps in a new model object when a season starts, and a
    /// stored reference would go on showing the old one.
    /// </summary>
    private ISeasonPassModel Model => _info.Model;

    public IInAppPriceModel? GetPremiumPrice() => Model.FullPrice;

    public IInAppPriceModel? GetPremiumPlusPrice() => Model.PlusPrice;

    public void Dispose() => _subscriptions.Dispose();
}
