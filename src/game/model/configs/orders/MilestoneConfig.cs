/*
 * Plain row data that ties a chapter to its region and goals by id alone, so a reader has to look
 * those rows up itself.
 */
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Model.Configs;

/// <summary>A chapter of the campaign and its goals.</summary>
public sealed class MilestoneConfig : BaseConfigData
{
    public int OrderInCampaign;

    [NamesRow(typeof(RegionConfig))]
    public string RegionId = null!;

    [NamesRow(typeof(MapGoalConfig))]
    public List<string> MapGoals = [];

    [Names(NameKind.Icon)]
    public string IconPath = null!;

    [Names(NameKind.Text)]
    public string LocalizationKey = null!;
}
