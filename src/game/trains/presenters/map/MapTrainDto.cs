/*
 * Holds what the map shows of one car, copied from the live element by Update, at construction and
 * then whenever the owner calls it.
 */
using Quarrin.Model.Trains;
using Quarrin.ViewLayer.PresentersLayer.Common;
using Tolvek.Rx;

namespace Quarrin.Presenters.Trains;

/// <summary>One car on the map: its train, its view asset and its speed.</summary>
public sealed class MapTrainDto : IDisposable
{
    private readonly ReactiveProperty<float> _speedValue = new();

    public MapTrainDto(TrainElementData element, TrainModel train, IAsyncAssets assets)
    {
        (Element, Train) = (element, train);
        Prefab = assets.Create<Template>(null);
        Update();
    }

    public TrainModel Train { get; }
    public TrainElementData Element { get; }
    public IAsyncAssetProperty<Template> Prefab { get; }
    public IReactiveProperty<float> SpeedValue => _speedValue;

    public void Update()
    {
        Prefab.SetAssetName(Element.PathToPrefab);
        _speedValue.Value = Element.CurrentSpeedRatio;
    }

    /// <summary>
    /// The asset property belongs to this record, so whoever drops the record must dispose of it.
    /// </summary>
    public void Dispose() => Prefab.Dispose();
}
