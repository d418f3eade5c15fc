/*
 * Checks clan search and the menu's recommendations by calling the server as a client would. Each
 * test founds its clans through the helpers of ClanTest, with a separate player behind each, and
 * then asks as a player who is in no clan. The expected lists rest on those helpers' defaults: an
 * open clan, minimum level 5, players at level 10.
 */
using System.Globalization;

namespace Quarrin.Tests.Server;

public sealed class ClanSearchTests : ClanTest
{
    /// <summary>
    /// A name part matches whatever its case and with outer spaces cut off. The level filter is an
    /// exact match: MinLevel = 5 leaves out Sidings, whose minimum is 8. An id that is no number
    /// finds nothing and raises no error.
    /// </summary>
    [Fact]
    public async Task TheFilterMatchesNamePartsLanguageKindSizeAndLevel()
    {
        await FoundAsync(await PlayerAsync("a"), "Shunters");
        var sidings = await FoundAsync(await PlayerAsync("b"), "Sidings", ClanJoinType.InviteToClan, minLevel: 8);
        await JoinAsync(await PlayerAsync("c"), (await FoundAsync(await PlayerAsync("d"), "Hunters")).Id);
        var searcher = await PlayerAsync("searcher");

        (DtoListClans.Types.Filter Filter, string[] Names)[] cases =
        [
            (new(), ["Shunters", "Sidings", "Hunters"]),
            (new() { Name = "UNTER" }, ["Shunters", "Hunters"]),
            (new() { Name = " si " }, ["Sidings"]),
            (new() { Lang = English }, ["Shunters", "Sidings", "Hunters"]),
            (new() { Lang = "ClanLanguage_ru" }, []),
            (new() { JoinType = ClanJoinType.Open }, ["Shunters", "Hunters"]),
            (new() { MinMembersCount = 2 }, ["Hunters"]),
            (new() { MaxMembersCount = 1 }, ["Shunters", "Sidings"]),
            (new() { MinLevel = 5 }, ["Shunters", "Hunters"]),
            (new() { MinLevel = 8, JoinType = ClanJoinType.InviteToClan }, ["Sidings"]),
            (new() { Id = sidings.Id }, ["Sidings"]),
            (new() { Id = "not a number" }, []),
        ];
        foreach (var (filter, names) in cases)
        {
            var found = await Clans.ListClansAsync(new() { Filter = filter }, As(searcher));
            // The joined names also fix the order, which is that of founding. The filter's text
            // stands on both sides so that a failure shows which case broke.
            Assert.Equal(
                (filter.ToString(), string.Join(", ", names)),
                (filter.ToString(), string.Join(", ", found.Clans.Select(clan => clan.Name)))
            );
        }
    }

    [Fact]
    public async Task ListsComeInPagesOfAtMostFifty()
    {
        for (var clan = 0; clan < 52; clan++)
            await FoundAsync(await PlayerAsync($"founder {clan}"), $"Clan{clan:D2}x");
        var searcher = await PlayerAsync("searcher");

        // The limit of 500 is cut to 50. The next page starts after the last id of this one, which
        // leaves 2 of the 52 clans.
        var first = await Clans.ListClansAsync(new() { Pagination = new() { Limit = 500 } }, As(searcher));
        var rest = await Clans.ListClansAsync(
            new()
            {
                Pagination = new() { Limit = 50, LastId = long.Parse(first.Clans[^1].Id, CultureInfo.InvariantCulture) },
            },
            As(searcher)
        );
        Assert.Equal((50, true, 2, false), (first.Clans.Count, first.HasMoreData, rest.Clans.Count, rest.HasMoreData));
        Assert.Equal(50, (await Clans.IdleClanMenuAsync(new(), As(searcher))).ClanMenu.NotInClan.Clans.Count);
    }

    [Fact]
    public async Task TheMenuRecommendsClansWithRoomThatThePlayersLevelFits()
    {
        WriteFile("config/MetaConfig.json", """[{"Id": "Corporations.MemberCountCollection", "Value": "2"}]""");
        // The server has to start again to take up the limit of two members, which Fullness then
        // reaches.
        await RestartAsync();
        var full = await FoundAsync(await PlayerAsync("a"), "Fullness");
        await JoinAsync(await PlayerAsync("b"), full.Id);
        await FoundAsync(await PlayerAsync("c"), "Seniors", minLevel: 12);
        await FoundAsync(await PlayerAsync("d"), "Shunters");
        var player = await PlayerAsync("player", level: 8);
        var request = await RequestAsync(
            player,
            (await FoundAsync(await PlayerAsync("e"), "Sidings", ClanJoinType.InviteToClan)).Id
        );

        var menu = (await Clans.IdleClanMenuAsync(new(), As(player))).ClanMenu.NotInClan;

        // Seniors asks for level 12 and the player has 8. Sidings stays although it takes members
        // only by request.
        Assert.Equal(["Shunters", "Sidings"], menu.Clans.Select(clan => clan.Name).Order());
        Assert.Equal((request, "Sidings"), (Assert.Single(menu.Invites).Id, menu.Invites[0].Clan.Name));
    }
}
