/*
 * A click drops the station's selection and then starts collecting the reward named by Id, which
 * must be set beforehand because it starts out empty.
 */
using Quarrin.Presenters.Stations;
using Tolvek.Core.Ui;

namespace Quarrin.StationReward;

/// <summary>The button in a reward's icon that takes the reward.</summary>
public sealed class RewardCollectViewModel : ViewModelBehaviour
{
    [Inject]
    private readonly IStationRewardFeature _stationRewardFeature = null!;

    [Inject]
    private readonly IStationPresenter _stationPresenter = null!;

    [Wired]
    internal string source = "car";

    private string _id = "";

    public string Id
    {
        get => _id;
        set => SetField(ref _id, value);
    }

    public void CollectClicked()
    {
        _stationPresenter.ClearSelection();
        // Not awaited: the click handler returns before the collecting is done.
        _stationRewardFeature.Collect(Id, source).Forget();
    }
}
