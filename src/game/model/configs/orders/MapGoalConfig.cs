/*
 * Plain row data: the goal's place in its milestone, its condition and the key of the text shown.
 */
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Model.Configs;

/// <summary>One goal of a milestone.</summary>
public sealed class MapGoalConfig : BaseConfigData
{
    public int OrderInMilestone;
    public string Condition = null!;

    [Names(NameKind.Text)]
    public string ConditionLocalizationKey = null!;
}
