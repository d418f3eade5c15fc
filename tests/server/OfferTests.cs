/*
 * Checks over gRPC that a player is offered one pack for each six-hour period, chosen by the
 * region in the request header. InitializeAsync writes two packs for each of two regions and
 * restarts the server on them. Each test then moves the shared clock and reads the offer through
 * AskAsync.
 */
namespace Quarrin.Tests.Server;

public sealed class OfferTests : BackendTest
{
    public override Task InitializeAsync()
    {
        WriteFile(
            "config/coast/OfferPackConfig.json",
            """[{ "Id": "coast_a", "Region": "coast" }, { "Id": "coast_b", "Region": "coast" }]"""
        );
        WriteFile(
            "config/hills/OfferPackConfig.json",
            """[{ "Id": "hills_a", "Region": "hills" }, { "Id": "hills_b", "Region": { "Id": "hills" } }]"""
        );
        return RestartAsync();
    }

    [Fact]
    public async Task APeriodKeepsItsPackAndItsEnd()
    {
        var first = await AskAsync("hills");
        Assert.Equal(6 * 3600, first.DeadlineSecondsLeft);

        // One millisecond before the period ends, the remaining 0.001 s must read as 1, so seconds
        // are rounded up. The restart shows that the choice does not depend on the server's
        // memory.
        Clock.Advance(TimeSpan.FromHours(6) - TimeSpan.FromMilliseconds(1));
        await RestartAsync();
        var last = await AskAsync("hills");

        Assert.Equal((first.Id, 1L), (last.Id, last.DeadlineSecondsLeft));
    }

    [Fact]
    public async Task ANewPeriodBringsAnotherPackHoweverLongThePlayerWasAway()
    {
        var previous = await AskAsync("hills");
        // The steps are 1, 4, 8 and 16 periods. With two packs, plain alternation by period would
        // repeat the same pack after the even steps.
        foreach (var hours in (int[])[6, 24, 48, 96])
        {
            Clock.Advance(TimeSpan.FromHours(hours));
            var offer = await AskAsync("hills");

            Assert.StartsWith("hills", offer.Id);
            Assert.NotEqual(previous.Id, offer.Id);
            previous = offer;
        }
    }

    [Fact]
    public async Task ThePackFollowsTheRegionAndARegionWithoutPacksGetsAny()
    {
        Assert.StartsWith("coast", (await AskAsync("coast")).Id);
        Assert.StartsWith("hills", (await AskAsync("hills")).Id);
        Assert.Matches("^(coast|hills)_", (await AskAsync("desert")).Id);
    }

    private async Task<DtoOffer> AskAsync(string region)
    {
        var headers = As(await SignInAsync("device"));
        headers.Add("x-region", region);
        var answer = await new OfferService.OfferServiceClient(Channel).AvailableOffersAsync(new(), headers);
        var offer = Assert.Single(answer.Offers);
        Assert.Equal(offer.DeadlineSecondsLeft, answer.NextUpdateSecondsLeft);
        return offer;
    }
}
