/*
 * Stores one league of the clan event and serves it through ILeague, where the league's number is
 * its Order and the icon path its Icon.
 */
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Model.Configs.Expansions;

/// <summary>A league of the clan event.</summary>
public sealed class ExpansionLeagueConfig : BaseConfigData, ILeague
{
    public int Order;

    [Names(NameKind.Icon)]
    public string Icon = null!;

    [Names(NameKind.Text)]
    public string LocalizationName = null!;

    int ILeague.Number => Order;
    string ILeague.IconPath => Icon;
    string ILeague.LocalizationName => LocalizationName;
}
