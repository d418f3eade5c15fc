using Tolvek.Core.Api.Features.Settings;

namespace Quarrin.StationTrains;

/// <summary>The view of a station train, into which the views of its cars are put.</summary>
public sealed class StationDataSet : AssetSettings
{
    public string stationTrainPrefab = null!;
}
