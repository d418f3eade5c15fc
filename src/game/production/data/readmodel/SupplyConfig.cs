using Tolvek.Core.Optional.Configs;

namespace Quarrin.Model.Configs;

/// <summary>The level, times and skip price of a supply ship.</summary>
public sealed class SupplyConfig : BaseConfigData
{
    public int OpenLevel;
    public TimeSpan ArriveTime;
    public TimeSpan SupplyTime;
    public int SkipPrice;
}
