using Quarrin.GameLogicLayer.Adapters.Expansions.Model;

namespace Quarrin.DataLayer.Expansion.Models;

/// <summary>What both kinds of running event share: the season, its end and its rewards.</summary>
public abstract class ExpansionBaseEventModel : IExpansionEventBaseModel
{
    public string SeasonId = null!;
    public DateTime EventEnd;

    public ExpansionSeasonRewardsModel Rewards { get; } = new();

    public event Action? UpdateEvent;

    string IExpansionEventBaseModel.SeasonId => SeasonId;
    DateTime IExpansionEventBaseModel.EventEnd => EventEnd;
    IExpansionSeasonRewardsModel IExpansionEventBaseModel.Rewards => Rewards;

    protected virtual void OnUpdateEvent() => UpdateEvent?.Invoke();
}
