/*
 * Checks promo codes, which a player redeems by buying the code's id through ItemsService.
 * InitializeAsync writes the codes before it starts the backend, and RedeemAsync signs a device
 * in, sends the purchase and gives back the refusal's text or null. Time comes from the test
 * clock, so a dated code opens and closes only when a test advances it.
 */
namespace Quarrin.Tests.Server;

public sealed class PromoCodeTests : BackendTest
{
    public override Task InitializeAsync()
    {
        WriteFile(
            "config/PromoCodeConfig.json",
            """
            [
            { "Id": "once", "Code": "WELCOME", "IsOneOff": true, "StartTimeValue": "", "EndTimeValue": "no date" },
            { "Id": "always", "Code": "FOREVER" },
            { "Id": "evening", "Code": "EVENING", "IsOneOff": true, "StartTimeValue": "2030-05-10 19:00", "EndTimeValue": "2030-05-10 20:00" }
            ]
            """
        );
        return RestartAsync();
    }

    [Fact]
    public async Task AOneOffCodeWorksOnceForEachPlayer()
    {
        Assert.Null(await RedeemAsync("once"));
        Assert.Null(await RedeemAsync("always"));
        // The restart shows that the use of a one-off code is stored and not just held in memory.
        await RestartAsync();

        Assert.Equal("NOT_AVAILABLE", await RedeemAsync("once"));
        Assert.Null(await RedeemAsync("always"));
        Assert.Null(await RedeemAsync("once", device: "other"));
    }

    [Fact]
    public async Task ACodeIsKnownByItsIdAndOnlyBetweenItsDates()
    {
        // WELCOME is the Code of an entry whose Id is "once", so it finds nothing.
        Assert.Equal("NOT_FOUND", await RedeemAsync("WELCOME"));
        Assert.Equal("OUT_OF_TIME", await RedeemAsync("evening"));

        Clock.Advance(TimeSpan.FromHours(1));
        Assert.Null(await RedeemAsync("evening", requestId: "evening-1"));

        // A code taken at its last moment is answered as before when the game asks again after it lost the answer.
        Clock.Advance(TimeSpan.FromMinutes(61));
        Assert.Null(await RedeemAsync("evening", requestId: "evening-1"));
        // The window lasts one hour, so 61 minutes after a redemption inside it the code has ended
        // for a new player.
        Assert.Equal("OUT_OF_TIME", await RedeemAsync("evening", device: "late"));
    }

    /// <returns>The refusal's detail; null when the code is accepted.</returns>
    private async Task<string?> RedeemAsync(string id, string device = "device", string? requestId = null)
    {
        var player = await SignInAsync(device);
        // Turns only FailedPrecondition into a result; another status passes through and fails the
        // test.
        try
        {
            await new ItemsService.ItemsServiceClient(Channel).BuyItemAsync(
                new() { PositionId = id },
                requestId is null ? As(player) : Retry(player, requestId)
            );
            return null;
        }
        catch (RpcException refusal) when (refusal.StatusCode == StatusCode.FailedPrecondition)
        {
            return refusal.Status.Detail;
        }
    }
}
