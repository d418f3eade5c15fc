/*
 * Pairs a quality level with how it is displayed. The level is a number, but DisplayOrder is text
 * and must be parsed to sort numerically.
 */
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Model.Configs;

/// <summary>One level of graphics quality.</summary>
public sealed class QualityConfig : BaseConfigData
{
    public string QualityName = null!;
    public int QualityLevel;

    [Names(NameKind.Icon)]
    public string IconPath = null!;

    [Names(NameKind.Text)]
    public string LocalizationName = null!;
    public string DisplayOrder = null!;
}
