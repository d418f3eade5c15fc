namespace Quarrin.Model.Items;

/// <summary>One trip of a locomotive for an order of the clan event.</summary>
public sealed class ExpansionOrderJob : OrderJob
{
    public int Score;
}
