using Newtonsoft.Json;

namespace Quarrin.Model.Configs;

/// <summary>The samples of a road in road order, and what can be read between them.</summary>
public sealed class SerializedSampleCollection
{
    public SerializedSplineSample[] samples = [];
    public bool loopSamples;

    [JsonIgnore]
    private float? _rightLength;

    [JsonIgnore]
    private float? _leftLength;

    [JsonIgnore]
    public int Count => samples.Length;

    [JsonIgnore]
    public bool HasSamples => Count != 0;

    public static implicit operator SerializedSampleCollection(SampleCollection collection) =>
        new()
        {
            samples = Array.ConvertAll(collection.Samples, sample => (SerializedSplineSample)sample),
            loopSamples = collection.LoopSamples,
        };

    public static implicit operator SampleCollection(SerializedSampleCollection collection) =>
        new(Array.ConvertAll(collection.samples, sample => (SplineSample)sample), collection.loopSamples);

    public void GetSamplingValues(double percent, out int sampleIndex, out double lerp)
    {
        var place = (Count - 1) * percent;
        sampleIndex = (int)Math.Floor(place);
        lerp = place - sampleIndex;
    }

    public Vector3 EvaluatePosition(double percent)
    {
        if (!HasSamples)
            return Vector3.Zero;
        GetSamplingValues(percent, out var index, out var lerp);
        Vector3 position = samples[index].position;
        return lerp > 0 ? Vector3.Lerp(position, samples[index + 1].position, (float)lerp) : position;
    }

    public float CalculateLength(double from, double to)
    {
        if (!HasSamples)
            return 0;
        (from, to) = (SampleCollectionMathHelper.Clamp(Math.Min(from, to)), SampleCollectionMathHelper.Clamp(Math.Max(from, to)));
        GetSamplingValues(from, out var first, out _);
        GetSamplingValues(to, out var last, out var lerp);
        if (lerp > 0 && last < Count - 1)
            last++;

        var previous = EvaluatePosition(from);
        var length = 0f;
        for (var i = first + 1; i < last; i++)
        {
            length += Vector3.Distance(previous, samples[i].position);
            previous = samples[i].position;
        }
        return length + Vector3.Distance(previous, EvaluatePosition(to));
    }

    /// <summary>Where a train stands: on the right lane going forwards, and on the left one, counted from the end, going back.</summary>
    public void GetPositionAndRotation(bool isInvertedSample, double percent, out Vector3 position, out Quaternion rot)
    {
        GetSamplingValues(isInvertedSample ? 1 - percent : percent, out var index, out var lerp);
        (position, rot) = Lane(index, isInvertedSample);
        if (lerp <= 0)
            return;
        var next = Lane(index + 1, isInvertedSample);
        position = Vector3.Lerp(position, next.Position, (float)lerp);
        rot = Quaternion.Lerp(rot, next.Rotation, (float)lerp);
    }

    /// <summary>
    /// The length of the lane that a train runs on in one direction: longer than the centre line on the outside of a bend, shorter
    /// on the inside. Worked out once.
    /// </summary>
    public float LaneLength(bool inverted)
    {
        ref var length = ref inverted ? ref _leftLength : ref _rightLength;
        if (length is { } known)
            return known;
        var sum = 0f;
        for (var i = 1; i < Count; i++)
            sum += Vector3.Distance(Lane(i - 1, inverted).Position, Lane(i, inverted).Position);
        length = sum;
        return sum;
    }

    private (Vector3 Position, Quaternion Rotation) Lane(int index, bool inverted)
    {
        ref var sample = ref samples[index];
        return inverted ? (sample.left, sample.backRotation) : (sample.right, sample.rotation);
    }
}
