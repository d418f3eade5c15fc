/*
 * Turns a server clan and its member list into the models that a CorporationInfo carries. The
 * ClanInfo overload only unpacks its argument and hands it to the second one, which does the work.
 */
using Quarrin.GameLogicLayer.Adapters.Impl.Corporations;
using Tolvek.Core.Timers;
using Tolvek.Server.Internal;

namespace Quarrin.GameLogicLayer.Adapters.Api.Corporations.Extensions;

/// <summary>Builds a clan's details record from the server's answer.</summary>
public static class CorporationInfoExtension
{
    public static void Fill(this ref CorporationInfo info, ClanInfo clanInfo, IGlobalTime globalTime) =>
        info.Fill(clanInfo.Clan, clanInfo.Members, globalTime);

    /// <summary>
    /// The record is a struct taken by reference, so the two assignments at the end reach the
    /// caller's variable and not a copy. Members keep the server's order.
    /// </summary>
    public static void Fill(this ref CorporationInfo info, Clan clan, IReadOnlyList<ClanMember> members, IGlobalTime globalTime)
    {
        var corporation = new CorporationModel();
        corporation.Update(clan, globalTime);
        var models = new IMemberModel[members.Count];
        for (var i = 0; i < members.Count; i++)
        {
            var model = new MemberModel();
            models[i] = model;
            model.Update(members[i]);
        }
        info.Corporation = corporation;
        info.Members = models;
    }
}
