/*
 * Holds one clan of the map: a fixed id and home town, with the name, logotype and deletion mark
 * as reactive values. The constructor fills these through the same setters that later changes use,
 * so the icon path is worked out in one place. A deleted clan remains an object with its mark set.
 */
using Quarrin.GameLogicLayer.Adapters.Api.Corporations;
using Quarrin.GameLogicLayer.Adapters.Expansions.Model;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Tolvek.Rx;
using Tolvek.Server.Internal;

namespace Quarrin.DataLayer.Expansion.Models;

/// <summary>A clan of the season's map, with its home town.</summary>
public sealed class Team : ITeam
{
    private readonly ICorporationLogotypeProvider _logotypes;
    private readonly ICorporations _corporations;
    private readonly ReactiveProperty<string> _name = new("");
    private readonly ReactiveProperty<string> _logotype = new("");
    private readonly ReactiveProperty<string> _logotypeIconPath = new("");
    private readonly ReactiveProperty<bool> _deleted = new(false);

    public Team(ExpansionEventClanInfo description, ICorporationLogotypeProvider logotypes, ICorporations corporations)
    {
        (Id, CityId, _logotypes, _corporations) = (description.ClanId, description.CityId, logotypes, corporations);
        SetName(description.Name);
        // Needs both services, so they are assigned before this call.
        SetLogotype(description.Icon);
        SetDeleted(description.Deleted);
    }

    public string Id { get; }
    public string CityId { get; }
    public IReactiveProperty<string> Name => _name;
    public IReactiveProperty<string> Logotype => _logotype;
    public IReactiveProperty<string> LogotypeIconPath => _logotypeIconPath;
    public IReactiveProperty<bool> Deleted => _deleted;

    public void SetName(string name) => _name.Value = name;

    public void SetLogotype(string logotype)
    {
        // Published before the icon path, so a subscriber to Logotype can still read the earlier
        // path; the new one is announced by LogotypeIconPath.
        _logotype.Value = logotype;
        _logotypes.GetIconPath(logotype, _corporations.DefaultLogotype, out var iconPath);
        _logotypeIconPath.Value = iconPath;
    }

    public void SetDeleted(bool deleted) => _deleted.Value = deleted;
}
