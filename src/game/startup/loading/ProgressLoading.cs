/*
 * Maps the running step's progress onto a slice of a bar: the finished weight plus the step's
 * part, over the total, placed between the minimum and maximum. Total weight, range and callback
 * are set first; then each step sets its weight, reports, and is added to the finished weight.
 */
using Tolvek.Core.Optional.GameFeatures;

namespace Quarrin.Startup.Loading;

/// <summary>Turns the progress of weighted steps into one fraction within a chosen range.</summary>
public sealed class ProgressLoading : IProgress<float>
{
    private float _minProgress;
    private float _maxProgress = 1;
    private float _currentWeight;
    private float _allWeight;
    private float _finishedWeight;

    public event Action<float>? OnReport;

    public bool InProgress => OnReport is not null;

    /// <summary>
    /// With a total of 4, 1 finished, a current weight of 2 and the range 0.2 to 1, a value of 0.5
    /// gives (1 + 1) / 4 = 0.5, which Lerp turns into 0.6.
    /// </summary>
    public void Report(float value) => OnReport?.Invoke(Lerp((_finishedWeight + _currentWeight * value) / _allWeight));

    public void SetTotalWeight(float weight) => (_allWeight, _finishedWeight) = (weight, 0);

    public void SetCurrentWeight(float weight) => _currentWeight = weight;

    public void IncrementWeight() => _finishedWeight += _currentWeight;

    public void SetProgress(float minProgress, float maxProgress) => (_minProgress, _maxProgress) = (minProgress, maxProgress);

    /// <summary>Replaces all callbacks by this one.</summary>
    public void SetReport(Action<float> reportAction) => OnReport = reportAction;

    public void Clear()
    {
        OnReport = null;
        SetTotalWeight(1);
        SetProgress(0, 1);
    }

    public float Lerp(float t) => (1 - t) * _minProgress + _maxProgress * t;
}

public sealed class ProgressFeatureInstaller : IGameFeature
{
    public void BindProjectContextServices(Container container) => container.BindAll<ProgressLoading>();
}
