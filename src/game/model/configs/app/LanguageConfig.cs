/*
 * Describes one selectable language by its icon, name and locale. DisplayOrder is text, so
 * comparing it directly would put "10" before "2".
 */
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Model.Configs;

/// <summary>A language of the game.</summary>
public sealed class LanguageConfig : BaseConfigData
{
    public string DisplayOrder = null!;

    [Names(NameKind.Icon)]
    public string IconPath = null!;

    [Names(NameKind.Text)]
    public string LocalizationName = null!;
    public string LocaleId = null!;
}
