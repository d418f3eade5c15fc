/*
 * Carries one clan language as plain fields with no logic; the attributes mark which strings name
 * an icon or a text.
 */
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Model.Configs;

/// <summary>A language that a clan can declare.</summary>
public sealed class CorporationLanguageConfig : BaseConfigData
{
    public int DisplayOrder;
    public string Code = null!;

    [Names(NameKind.Icon)]
    public string IconPath = null!;
    public string LocaleId = null!;

    [Names(NameKind.Text)]
    public string LocalizationName = null!;
}
