/*
 * Backs the developer cheats for clans. The fake join request is made on the device: the clan's
 * current invites are rebuilt in the server's format, one invented entry is added, and the list
 * goes back to the read model. The two delay resets do nothing locally and return the cheats
 * service's own task.
 */
using Quarrin.Adapters.Profile;
using Quarrin.GameLogicLayer.Adapters.Api.Corporations;
using Tolvek.Core.Timers;
using Tolvek.Server.Internal;
using InviteStatus = Quarrin.GameLogicLayer.Adapters.Api.Corporations.InviteStatus;
using InviteType = Quarrin.GameLogicLayer.Adapters.Api.Corporations.InviteType;

namespace Quarrin.DataLayer.Corporations;

public sealed class CorporationCheatsDataProvider(
    Glimra.Corporations corporations,
    IServerInternalServices serverInternalServices,
    PlayerShortProfileProvider playerShortProfileProvider,
    IGlobalTime globalTime
) : ICorporationCheatsDataProvider
{
    private const string LOG_TAG = "CorporationCheatsDataProvider";
    private const string FakeInvitePrefix = "fake_invite_id";

    public void AddFakeCorporationEnterRequest()
    {
        if (corporations.MyCorporation is not { } clan)
        {
            Log.Error($"[{LOG_TAG}] Player is not a member of any corporation.");
            return;
        }

        // One instant serves both the offline times and the fake's creation time. It must not be a
        // local time with a non-zero offset, since the DateTimeOffset constructor below would
        // throw.
        var now = globalTime.Now;
        var invites = clan
            .Invites.Select(invite =>
            {
                // An invite carries only the sender's id here, so the rest of the profile is
                // looked up by it.
                var sender = playerShortProfileProvider.Profiles[invite.PlayerId];
                return new ClanInvite
                {
                    Id = invite.Id,
                    Type = InviteTypeXlat.FEATURE_TO_API[invite.Type],
                    Status = InviteStatusXlat.FEATURE_TO_API[invite.Status],
                    CreationUnixTimestamp = invite.CreationUnixTimestamp,
                    Profile = new PlayerShortProfile
                    {
                        Id = invite.PlayerId,
                        Name = sender.Name,
                        Avatar = sender.Avatar,
                        Experience = sender.Experience,
                        Level = sender.Level,
                        Maps = sender.Maps,
                        Offline = sender.Offline,
                        OfflineSeconds = (long)(now - sender.OfflineTimeStartDate).TotalSeconds,
                    },
                };
            })
            .ToList();
        // The count becomes the new id's suffix: with no fakes the id ends in _0, with two already
        // listed in _2.
        var fakes = invites.Count(invite => invite.Id.StartsWith(FakeInvitePrefix, StringComparison.Ordinal));
        var fake = new ClanInvite
        {
            Id = $"{FakeInvitePrefix}_{fakes}",
            Type = InviteTypeXlat.FEATURE_TO_API[InviteType.PlayerRequestedClan],
            Status = InviteStatusXlat.FEATURE_TO_API[InviteStatus.Requested],
            CreationUnixTimestamp = new DateTimeOffset(now, TimeSpan.Zero).ToUnixTimeSeconds(),
            Profile = new PlayerShortProfile
            {
                Id = "fake_player_id",
                Name = "fake_player_name",
                Avatar = corporations.DefaultPlayerAvatar,
                Level = 15,
                Maps = [],
            },
        };
        // Registered under the fake player's id because the next call looks up this invite's
        // sender in Profiles.
        playerShortProfileProvider.UpdateProfile(fake.Profile);
        invites.Add(fake);
        corporations.UpdateMyClanInvites(invites);
    }

    public Task ResetClanKickDelay() => serverInternalServices.CheatsService.ResetClanKickDelay();

    public Task ResetAllDelays() => serverInternalServices.CheatsService.ResetAllDelays();
}
