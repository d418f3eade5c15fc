/*
 * Plays a purchase from both sides: the game's gRPC calls start a payin, ask its outcome and claim
 * the reward, while an HTTP client presses the buttons of the payment page. StartAsync gives the
 * page's address, OpenPageAsync reads the button addresses from it, and PressAsync posts to one.
 * The calls for the buyer use _player, which is signed in after the server has restarted with the
 * products.
 */
using System.Net;
using System.Text.RegularExpressions;
using Orvane.ZodiDovovodez.Meta.Protocol.Payment.Yookassa;
using Code = Orvane.ZodiDovovodez.Meta.Protocol.Payment.Yookassa.DtoProcessPayin.Types.Error.Types.Code;

namespace Quarrin.Tests.Server;

public sealed class PayinTests : BackendTest, IDisposable
{
    private readonly HttpClient _browser = new(new SocketsHttpHandler { UseProxy = false });
    private Metadata _player = null!;

    private YookassaPayinService.YookassaPayinServiceClient Payins => new(Channel);
    private ClaimService.ClaimServiceClient Claims => new(Channel);

    public override async Task InitializeAsync()
    {
        // One price is a number and the other a string, and both must be read: 99.5 becomes 9950
        // hundredths and "1.99" becomes 199. The id <b> also serves to test the page's HTML
        // escaping.
        WriteFile("config/shop/InAppConfig.json", """[{ "Id": "gems", "Price": 99.5 }, { "Id": "<b>", "Price": "1.99" }]""");
        await RestartAsync();
        _player = As(await SignInAsync("device"));
    }

    public void Dispose() => _browser.Dispose();

    [Fact]
    public async Task EveryProductIsListedAndNoOtherCanBeBought()
    {
        var listed = await new InAppService.InAppServiceClient(Channel).PositionsAsync(new(), _player);

        Assert.Equal([("gems", 9950L), ("<b>", 199L)], listed.Positions.Select(position => (position.Sku, position.Centum)));
        Assert.Equal(StatusCode.FailedPrecondition, (await RefusalOf(StartAsync("moon"))).StatusCode);
        // This player has not started a payin, so there is no outcome to report and the call is
        // refused.
        Assert.Equal(StatusCode.FailedPrecondition, (await RefusalOf(OutcomeAsync())).StatusCode);
    }

    [Fact]
    public async Task APaidRewardWaitsUntilItsOwnerClaimsItOnce()
    {
        var (pay, cancel) = await OpenPageAsync(await StartAsync("gems"));
        // Merely opening the pay address with GET must not pay, so the outcome stays pending until
        // the POST below.
        await _browser.GetAsync(pay);
        Assert.Equal(Code.Pending, (await OutcomeAsync()).Error.Code);

        await PressAsync(pay);
        // A second press and a late cancel are both answered with success, yet change nothing: one
        // reward exists afterwards, and it outlives the restart.
        await PressAsync(pay);
        await PressAsync(cancel);
        await RestartAsync();
        var id = (await OutcomeAsync()).Data.RewardId;
        Assert.True(id > 0);

        // Another player who names the right id gets nothing, and the reward stays there for its
        // owner.
        Assert.Empty((await Claims.ClaimAsync(new() { RewardIds = { id } }, As(await SignInAsync("thief")))).Rewards);
        var reward = Assert.Single(await UnclaimedAsync());
        Assert.Equal(
            new()
            {
                RewardId = id,
                Attributes =
                {
                    new DtoKeyValue { Key = "sku", Value = "gems" },
                },
            },
            reward
        );

        Assert.Equal([reward], (await Claims.ClaimAsync(new() { RewardIds = { id } }, _player)).Rewards);
        Assert.Empty((await Claims.ClaimAsync(new() { RewardIds = { id } }, _player)).Rewards);
        Assert.Empty(await UnclaimedAsync());

        await PressAsync((await OpenPageAsync(await StartAsync("gems"))).Pay);
        Assert.NotEqual(id, (await OutcomeAsync()).Data.RewardId);
    }

    [Fact]
    public async Task ACancelledOrAbandonedPayinCannotBePaid()
    {
        // Starting the second payin abandons the first, whose page is still open. Paying on either
        // page must then leave no reward.
        var abandoned = await OpenPageAsync(await StartAsync("gems"));
        var cancelled = await OpenPageAsync(await StartAsync("gems"));

        await PressAsync(cancelled.Cancel);
        await PressAsync(cancelled.Pay);
        await PressAsync(abandoned.Pay);

        Assert.Equal(Code.Canceled, (await OutcomeAsync()).Error.Code);
        Assert.Empty(await UnclaimedAsync());
    }

    [Fact]
    public async Task ThePageSaysItIsATestAndOpensOnlyAtItsOwnAddress()
    {
        var address = await StartAsync("<b>");

        var page = await _browser.GetStringAsync(address);
        // The leading slash replaces the whole path and keeps the host and port, so this posts to
        // a guessed address on the same server.
        var guess = await _browser.PostAsync(new Uri(address, "/pay/1/confirm"), null);

        Assert.Contains("test payment: nothing is charged", page);
        Assert.Contains("&lt;b&gt;", page);
        Assert.Equal(HttpStatusCode.NotFound, guess.StatusCode);
        Assert.Equal(Code.Pending, (await OutcomeAsync()).Error.Code);
    }

    [Fact]
    public async Task ANewDatabaseDoesNotRepeatTheIdsOfALostOne()
    {
        async Task<int> BuyAsync()
        {
            await PressAsync((await OpenPageAsync(await StartAsync("gems"))).Pay);
            return (await OutcomeAsync()).Data.RewardId;
        }
        var first = await BuyAsync();

        await RestartAsync(FreshStore("fresh"));
        // The old sign-in belongs to the database that was left behind, so the player signs in
        // again before buying.
        _player = As(await SignInAsync("device"));

        Assert.NotEqual(first, await BuyAsync());
    }

    private async Task<Uri> StartAsync(string sku) => new((await Payins.CreatePayinAsync(new() { Sku = sku }, _player)).Url);

    private Task<DtoProcessPayin.Types.Response> OutcomeAsync() => Payins.ProcessPayinAsync(new(), _player).ResponseAsync;

    private async Task<IEnumerable<DtoUnclaimedReward>> UnclaimedAsync() =>
        (await Claims.GetUnclaimedAsync(new(), _player)).Rewards;

    private async Task<(Uri Pay, Uri Cancel)> OpenPageAsync(Uri address)
    {
        var page = await _browser.GetStringAsync(address);
        // The address is taken from the formaction attribute directly before the label, and
        // resolved against the page's own address in case it is relative.
        Uri Button(string label) => new(address, Regex.Match(page, $"formaction=\"([^\"]+)\">{label}<").Groups[1].Value);
        return (Button("Pay nothing"), Button("Cancel"));
    }

    /// <summary>
    /// An error status throws here, so a test that presses a button of a finished payin also proves
    /// that the page still answers with success.
    /// </summary>
    private async Task PressAsync(Uri button) => (await _browser.PostAsync(button, null)).EnsureSuccessStatusCode();
}
