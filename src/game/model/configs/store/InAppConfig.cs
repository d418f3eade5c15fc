using Tolvek.Core.Optional.Configs;
using Tolvek.Engine.Platform;

namespace Quarrin.Model.Configs;

/// <summary>A product of the platform's store; its id is the store's product id.</summary>
public sealed class InAppConfig : BaseConfigData
{
    public ProductType Type;
    public float Price;
    public string InAppCategory = null!;
}
