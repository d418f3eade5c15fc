using Tolvek.Core.Optional.Configs;

namespace Quarrin.Model.Configs.Expansions;

/// <summary>A deal of the clan event.</summary>
public sealed class ExpansionDealTemplateConfig : BaseConfigData
{
    public Price SpeedUpPrice = null!;
    public int Order;
}
