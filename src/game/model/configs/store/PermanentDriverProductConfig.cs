using Tolvek.Core.Optional.Configs;

namespace Quarrin.Model.Configs;

/// <summary>A driver who is bought for good.</summary>
public sealed class PermanentDriverProductConfig : BaseConfigData
{
    public Price Price = null!;
    public Reward Reward = null!;
    public int RequiredLevel;
    public int Pack;
    public int Position;
}
