/*
 * Exercises the clan, browser, invite and chat models directly, without an engine or a server.
 * Tests feed server records from ClanRecords into an Update or Add method and record the events
 * raised, because views depend on which events fire, in what order, and on model objects staying
 * the same across updates. Repeated data is fed on purpose: an update that changes nothing has to
 * stay silent.
 */
using Quarrin.GameLogicLayer.Adapters.Api.Corporations;
using Quarrin.GameLogicLayer.Adapters.Impl.Chats;
using Quarrin.GameLogicLayer.Adapters.Impl.Corporations;
using Quarrin.GameLogicLayer.CommonTypes;
using Tolvek.Core.Timers;
using Tolvek.Server.Internal;
using static Quarrin.Tests.Game.Corporations.ClanRecords;

namespace Quarrin.Tests.Game.Corporations;

public sealed class ClanModelTests
{
    private sealed class Clock : IGlobalTime
    {
        public DateTime Now { get; set; } = new(2030, 1, 1);
    }

    [Fact]
    public void MyClanMembersKeepTheirObjectsAndTheOrderOfArrival()
    {
        var clan = new MyCorporationModel();
        clan.Update(MyClan("c", Member("a"), Member("b")));
        // Held to prove later that an update changes this object in place and does not replace it.
        var b = clan.Members[1];
        var events = new List<string>();
        clan.MemberInsertEvent += member => events.Add("+" + member.Id);
        clan.MemberRemoveEvent += member => events.Add("-" + member.Id);
        clan.UpdateEvent += () => events.Add("update");

        clan.Update(MyClan("c", Member("c"), Member("b", ClanMemberRole.MODERATOR)));

        // The old list is a, b and the new one c, b. Removals come first, then inserts; b raises
        // neither, and no clan update is raised while the count stays at two.
        Assert.Equal(["-a", "+c"], events);
        // The server sent c before b, but b was there first and keeps its place.
        Assert.Equal(["b", "c"], clan.Members.Select(member => member.Id));
        Assert.Same(b, clan.Members[0]);
        Assert.Equal(MemberRole.Moderator, b.Role);

        events.Clear();
        // Four calls that must stay silent: the same members reordered, an insert of a present
        // member, a removal of an unknown one, and a change of invites alone.
        clan.Update(MyClan("c", Member("b", ClanMemberRole.MODERATOR), Member("c")));
        clan.InsertMember(Member("b"));
        clan.RemoveMember(Member("nobody"));
        clan.UpdateInvites([Invite("i", "x")]);
        Assert.Empty(events);
        Assert.Equal(["b", "c"], clan.Members.Select(member => member.Id));
        Assert.True(clan.TryGetInvite("i", out _));
    }

    [Fact]
    public void ASingleJoinMovesTheCountAndAnUnknownRoleStopsTheSynchronisationThere()
    {
        var clan = new MyCorporationModel();
        clan.Update(MyClan("c", Member("a")));
        var updates = 0;
        clan.UpdateEvent += () => updates++;

        clan.InsertMember(Member("b"));
        // InsertMember adjusts the count itself, 1 + 1 = 2, and raises one update.
        Assert.Equal((2, 1), (clan.MemberCount, updates));

        // The role "leader" in lower case is not a known key, so the update throws at e.
        var failing = MyClan("c", Member("a"), Member("d"), Member("e", "leader"), Member("f"));
        Assert.Throws<KeyNotFoundException>(() => clan.Update(failing));
        // What happened before the failure stays: b was removed and d added, while e and f never
        // arrived. The update is not rolled back.
        Assert.Equal(["a", "d"], clan.Members.Select(member => member.Id));
    }

    [Fact]
    public void TheBrowserRaisesNothingForTheSameOrAReorderedListAndOneInsertForADuplicate()
    {
        var menu = new CorporationMenuModel(new Clock());
        var events = new List<string>();
        menu.FeaturedCorporationInsertEvent += clan => events.Add("+" + clan.Id);
        menu.FeaturedCorporationRemoveEvent += clan => events.Add("-" + clan.Id);
        menu.UpdateFeaturedClans([Clan("a"), Clan("b")]);
        var a = menu.FeaturedCorporations[0];
        var changed = 0;
        a.UpdateEvent += _ => changed++;

        // Reordering moves the entries without an event, so a listener must not expect one for a
        // new order.
        menu.UpdateFeaturedClans([Clan("b"), Clan("a")]);
        menu.UpdateFeaturedClans([Clan("b"), Clan("a", members: 5), Clan("a", members: 5)]);

        Assert.Equal(["+a", "+b"], events);
        // The first record with 5 members changes the model of a; the identical second one changes
        // nothing more.
        Assert.Equal(1, changed);
        // The list repeats a as the answer does, though the events above still show two inserts.
        Assert.Equal(["b", "a", "a"], menu.FeaturedCorporations.Select(clan => clan.Id));
        Assert.Same(a, menu.FeaturedCorporations[1]);

        // Even an empty selection switches the browser to the selected clans; clearing it is what
        // leads back to the featured ones.
        menu.UpdateSelectedClans([]);
        Assert.Equal(MainCollection.SelectedCorporations, menu.MainCollection);
        menu.ClearSelectedClans();
        Assert.Equal(MainCollection.FeaturedCorporations, menu.MainCollection);
    }

    [Fact]
    public void AClanWithoutCooldownHasTheDefaultDateAndARequestCountsItsClansChange()
    {
        var clock = new Clock();
        var clan = new CorporationModel();
        clan.Update(Clan("a"), clock);
        Assert.Equal(default, clan.EnterCooldownEnd);
        clan.Update(Clan("a", cooldown: TimeSpan.FromHours(1)), clock);
        // The record carries a remaining time, which the model turns into a date by adding it to
        // the clock: now plus one hour.
        Assert.Equal(clock.Now.AddHours(1), clan.EnterCooldownEnd);

        var invite = new MyInviteModel();
        invite.Update(MyInvite("i", "a"), clock);
        var order = new List<string>();
        invite.Corporation.UpdateEvent += _ => order.Add("clan");
        invite.UpdateEvent += _ => order.Add("invite");
        var bigger = MyInvite("i", "a");
        bigger.Clan.MemberCount = 9;
        invite.Update(bigger, clock);
        invite.Update(bigger, clock);
        // The nested clan reports first, then the invite that holds it. The second, identical
        // update adds nothing.
        Assert.Equal(["clan", "invite"], order);
    }

    [Fact]
    public void TheChatKeepsOneRecordPerIdOldestFirstAndAFailingHandlerDoesNotStopAnAdd()
    {
        var chat = new ChatModel();
        Assert.Null(chat.HeadMsgId);
        Assert.False(chat.TryRemoveTailMessage());
        // This handler throws on each head insert, yet both head adds below still return true.
        chat.HeadMessageInsertEvent += _ => throw new InvalidOperationException("handler");

        Assert.True(chat.TryAddHeadMessage(Text("A")));
        Assert.True(chat.TryAddHeadMessage(Text("B")));
        Assert.True(chat.TryAddTailMessage(Text("C")));
        // B already stands at the head, so the id is refused at the tail too.
        Assert.False(chat.TryAddTailMessage(Text("B")));

        // Index 0 is the tail, the oldest. A and B were added at the head in turn, then C at the
        // tail, which gives C, A, B.
        Assert.Equal(["C", "A", "B"], chat.Messages.Select(message => message.Id));
        Assert.Equal(("B", "C"), (chat.HeadMsgId, chat.TailMsgId));

        // The role change lies two casts deep: the system message first, then its event. The role
        // names of the record come out as MemberRole values.
        var roles = (GameLogicLayer.Adapters.Api.Chats.ICorporationSetRoleModel)
            (
                (GameLogicLayer.Adapters.Api.Chats.ISystemMessageModel)
                    MessageFactory.CreateMessage(SetRole("LEADER", "MODERATOR"))
            ).Event;
        Assert.Equal((MemberRole.Leader, MemberRole.Moderator), (roles.PrevRole, roles.NextRole));
    }

    private static GameLogicLayer.Adapters.Api.Chats.IMessageModel Text(string id) =>
        MessageFactory.CreateMessage(
            new ChatMessage
            {
                Id = id,
                Type = ChatMessage.Types.Type.Player,
                Union = new() { PlayerInfo = new("p", "hello") },
            }
        );

    private static ChatMessage SetRole(string from, string to) =>
        new()
        {
            Id = "s",
            Type = ChatMessage.Types.Type.System,
            Union = new()
            {
                SystemInfo = new()
                {
                    Event = ChatMessage.Types.SystemInfo.Types.Event.ClanSetRole,
                    Union = new() { ClanSetRoleInfo = new(from, to, "x", "y") },
                },
            },
        };
}
