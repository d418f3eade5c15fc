using Tolvek.Core.Optional.Configs;

namespace Quarrin.Model.Configs;

/// <summary>A logo that a clan can choose.</summary>
public sealed class CorporationLogotypeConfig : BaseConfigData
{
    public int DisplayOrder;
    public string Code = null!;

    [Names(NameKind.Icon)]
    public string IconPath = null!;

    [Names(NameKind.Icon)]
    public string BigIconPath = null!;
}
