using Quarrin.DataLayer.Expansion.Models;
using Tolvek.Server.Internal;

namespace Quarrin.DataLayer.Corporations;

/// <summary>Fills the clan-event record of a clan, announcing it once however many of its values changed.</summary>
public sealed class CorporationInfoModelBuilder
{
    public bool Update(CorporationInfoModel model, string clanId, string name, string icon)
    {
        var changed = DataExtensions.SetField(ref model.Id, clanId);
        changed |= DataExtensions.SetField(ref model.Name, name);
        changed |= DataExtensions.SetField(ref model.Logotype, icon);
        if (changed)
            model.OnUpdate();
        return changed;
    }

    public bool Update(CorporationInfoModel model, ExpansionEventClanInfo clan) =>
        Update(model, clan.ClanId, clan.Name, clan.Icon);
}
