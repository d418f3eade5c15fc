/*
 * Follows clan members through membership, chat, inbox events and profiles as other players see
 * them. The first test is one long story in which each step needs the one before: the request's id
 * is accepted, the new member chats, and he is removed while his streams are closed. The second
 * reads one member's profile again and again through his leader's clan menu, while he connects,
 * leaves, saves and changes his avatar.
 */
using System.Globalization;

namespace Quarrin.Tests.Server;

public sealed class ClanTests : ClanTest
{
    [Fact]
    public async Task TwoPlayersMeetInAClanChatAndPartWhileOneIsAway()
    {
        var anna = await PlayerAsync("anna");
        var boris = await PlayerAsync("boris");
        // Opened before anything happens and kept to the end, so that Anna's events can be read
        // from it in order.
        using var annasInbox = await ListenAsync(anna);
        var clan = await FoundAsync(anna, "Shunters", ClanJoinType.InviteToClan);

        var request = await RequestAsync(boris, clan.Id);
        var asked = (await NextAsync(annasInbox)).Event.ClanInviteRequested;
        // The request's id is text in the call's answer but a number in the event, hence the
        // conversion.
        Assert.Equal((request, PlayerId(boris)), (asked.InviteId.ToString(CultureInfo.InvariantCulture), asked.Player.Id));

        long? welcomeId;
        // The block's end closes Boris's inbox and both chats, which makes him absent for the
        // removal further down.
        using (var borisInbox = await ListenAsync(boris))
        {
            var joined = (await Clans.AcceptInviteAsync(new() { InviteId = request }, As(anna))).Clan;
            Assert.Equal([PlayerId(anna), PlayerId(boris)], joined.Members.Select(member => member.ShortProfile.Id));
            (var welcome, welcomeId) = await NextAsync(borisInbox);
            Assert.Equal(
                (request, clan.Id),
                (
                    welcome.PlayerInviteAccepted.InviteId.ToString(CultureInfo.InvariantCulture),
                    welcome.PlayerInviteAccepted.Clan.Id
                )
            );
            // An id means that the welcome is persistent: it waits for an acknowledgement, which
            // Boris gives only when he listens again.
            Assert.NotNull(welcomeId);

            using var annasChat = await ConnectAsync(anna, clan.ChatId);
            using var borisChat = await ConnectAsync(boris, clan.ChatId);
            await WriteAsync(boris, clan.ChatId, "Hello, Anna");
            // The writer gets his own message too, and each block brings the profile of the one
            // who wrote it.
            foreach (var chat in new[] { annasChat, borisChat })
            {
                var block = await NextAsync(chat);
                Assert.Equal(
                    ("Hello, Anna", PlayerId(boris)),
                    (block.Messages.Single().PlayerMessage.Text, block.Messages[0].PlayerMessage.FromId)
                );
                Assert.Equal([PlayerId(boris)], block.Profiles.Select(profile => profile.Id));
            }
            await WriteAsync(anna, clan.ChatId, "Welcome!");
            Assert.Equal("Welcome!", (await NextAsync(borisChat)).Messages.Single().PlayerMessage.Text);
        }

        // Anna hears of a third player's request first: her own acceptance told her nothing.
        var carl = await PlayerAsync("carl");
        await RequestAsync(carl, clan.Id);
        Assert.NotNull((await NextAsync(annasInbox)).Event.ClanInviteRequested);

        var left = await Clans.KickAsync(new() { PlayerId = PlayerId(boris) }, As(anna));
        Assert.Equal([PlayerId(anna)], left.Members.Select(member => member.ShortProfile.Id));

        // The game acknowledges the welcome once the player has seen it.
        using var later = await ListenAsync(boris, welcomeId!.Value);
        // The removal happened while Boris had no stream open, so it must have been kept for him.
        var kicked = (await NextAsync(later)).Event.PlayerKicked;
        Assert.Equal("Shunters", kicked.Clan.Name);
        Assert.NotNull((await Clans.IdleClanMenuAsync(new(), As(boris))).ClanMenu.NotInClan);
    }

    [Fact]
    public async Task AMembersProfileShowsWhetherHeIsOnlineAndChangesItsRevisionWithHim()
    {
        var leader = await PlayerAsync("leader");
        var clan = await FoundAsync(leader, "Shunters");
        var member = await PlayerAsync("member");
        await JoinAsync(member, clan.Id);
        // Asks the server afresh on each call, so two results can be compared.
        async Task<DtoShortProfile> ProfileAsync() =>
            (await MyClanAsync(leader)).Members.Single(entry => entry.ShortProfile.Id == PlayerId(member)).ShortProfile;

        var before = await ProfileAsync();
        Assert.Equal(["avatar", "experience", "completed_regions"], before.Attributes.Select(attribute => attribute.Key));
        using (await ListenAsync(member))
            Assert.Equal(DtoPlayerOnlineInfo.Types.Status.Hangar, (await ProfileAsync()).OnlineInfo.Status);
        // The server notices the closed stream a little later, so the status is polled. The clock
        // moves only after that, which makes the time offline exactly 180 seconds.
        await WaitUntilAsync(async () => (await ProfileAsync()).OnlineInfo.Status == DtoPlayerOnlineInfo.Types.Status.Offline);
        Clock.Advance(TimeSpan.FromMinutes(3));
        Assert.Equal(180, (await ProfileAsync()).OnlineInfo.SecondsPassed);

        await SaveAsync(member, "{}", level: 10);
        // Neither the visit nor a save at the same level changes the revision. Level 11 and the
        // new avatar then add one each, which gives the 2 below.
        Assert.Equal(before.Revision, (await ProfileAsync()).Revision);
        await SaveAsync(member, "{}", level: 11);
        await new ProfileService.ProfileServiceClient(Channel).SetAttributesAsync(
            new()
            {
                Attributes =
                {
                    new DtoKeyValue { Key = "avatar", Value = "Locomotive_2_avatart" },
                },
            },
            As(member)
        );
        var after = await ProfileAsync();
        Assert.Equal((11, "Locomotive_2_avatart"), (after.Level, after.Attributes[0].Value));
        Assert.Equal(before.Revision + 2, after.Revision);
    }

    /// <summary>
    /// Checks first and then every 10 ms in real time, and fails once Patience has passed.
    /// </summary>
    private static async Task WaitUntilAsync(Func<Task<bool>> condition)
    {
        var start = DateTime.UtcNow;
        while (!await condition())
        {
            Assert.True(DateTime.UtcNow - start < Patience);
            await Task.Delay(10);
        }
    }
}
