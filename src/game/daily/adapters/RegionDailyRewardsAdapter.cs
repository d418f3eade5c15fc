using Quarrin.Adapters.Core;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.GameLogicLayer.Features.DailyRewards;

namespace Quarrin.GameLogicLayer.Adapters.Impl;

/// <summary>
/// Holds one kind of daily reward for the last opened region: it builds the models again when that region changes, and judges their
/// states at every listing and at every day change.
/// </summary>
public abstract class RegionDailyRewardsAdapter<TModel> : IDisposable
{
    private protected readonly IDailyRewardProvider _provider;
    private protected readonly List<TModel> _models = [];
    private readonly IGlimraQuarrin _glimra;
    private readonly IDisposable _dayChange;
    private IRegionModel? _region;

    private protected RegionDailyRewardsAdapter(
        IDailyRewardProvider provider,
        IGlimraQuarrin glimra,
        IGlobalTimeChangeDataProvider dayChange
    )
    {
        _provider = provider;
        _glimra = glimra;
        _dayChange = dayChange.DayChanged.Subscribe(OnDayChanged);
    }

    public void Dispose() => _dayChange.Dispose();

    /// <summary>Whether the entity belongs to this kind, and its model if so.</summary>
    private protected abstract TModel? ModelOf(IDailyRewardEntity entity);

    private protected abstract void UpdateStates();

    private protected IReadOnlyList<TModel> List()
    {
        _provider.UpdateData();
        if (_models.Count == 0 || RegionChanged())
            Rebuild();
        UpdateStates();
        return _models;
    }

    private bool RegionChanged()
    {
        var last = _glimra.Regions.LastRegion;
        if (_region is not null && _region.Id == last.Id)
            return false;
        _region = last;
        return true;
    }

    private void Rebuild()
    {
        _models.Clear();
        foreach (var entity in _provider.GetDailyRewards(_glimra.Regions.LastRegion.Id))
            if (ModelOf(entity) is { } model)
                _models.Add(model);
    }

    private void OnDayChanged()
    {
        _provider.UpdateData();
        UpdateStates();
    }
}
