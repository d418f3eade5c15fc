using Quarrin.Model.Impl;

namespace Quarrin.Model.Converters;

/// <summary>Reads the pairs of a reward, such as "Soft_reward=100,add_timer=timerId".</summary>
public sealed class RewardDataConverter : CellConverter<RewardDataImpl>
{
    protected override RewardDataImpl Read(Type type, string text) =>
        new() { parsedData = ReadPairs(text, "Wrong reward format: ") };
}
