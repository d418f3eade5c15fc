using Newtonsoft.Json;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Model.Configs;

/// <summary>The geometry of one road, as samples along it.</summary>
public sealed class SerializedSplineData : BaseConfigData
{
    [JsonProperty]
    private SerializedSampleCollection serializedSampleCollection = new();

    /// <summary>Takes the samples of a spline and gives each its two lanes, <paramref name="bias"/> to either side.</summary>
    public SerializedSplineData SetData(SampleCollection spline, float bias)
    {
        var samples = Array.ConvertAll(spline.Samples, sample => (SerializedSplineSample)sample);
        foreach (ref var sample in samples.AsSpan())
            sample.CalculateBiases(bias);
        serializedSampleCollection = new SerializedSampleCollection { samples = samples };
        return this;
    }

    public float CalculateLength(double from, double to) => serializedSampleCollection.CalculateLength(from, to);

    /// <summary>The length of the lane that a train runs on in one direction.</summary>
    public float CalculateLaneLength(bool isInverseDirection) => serializedSampleCollection.LaneLength(isInverseDirection);

    public void GetPositionAndRotation(bool isInverseDirection, double percent, out Vector3 position, out Quaternion rotation) =>
        serializedSampleCollection.GetPositionAndRotation(isInverseDirection, percent, out position, out rotation);
}
