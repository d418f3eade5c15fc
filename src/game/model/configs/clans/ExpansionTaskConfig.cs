/*
 * Gives clan-event task configs their shared description, icon, reward count and action limit; a
 * derived class may add its own target.
 */
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Model.Configs.Expansions;

/// <summary>A task of the clan event.</summary>
public abstract class ExpansionTaskConfig : BaseConfigData
{
    [Names(NameKind.Text)]
    public string Description = null!;

    [Names(NameKind.Icon)]
    public string IconPath = null!;
    public int RewardCount;
    public int ActionLimit;
}
