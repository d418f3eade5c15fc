/*
 * Checks how an entered promo code is judged by its configured time window, by the backend's
 * answer and by earlier use. Each test builds a game and enters codes through its promo code
 * feature; one fake plays both the connection and the backend.
 */
using Quarrin.InternetConnection;
using Quarrin.Model.Configs;
using Quarrin.PromoCodeFeature;
using Quarrin.PromoCodeFeature.Impl;
using Tolvek.Server.Services;
using static Quarrin.Model.Configs.PromoCodeStatus;

namespace Quarrin.Tests.Game.Store;

public sealed class PromoCodeTests
{
    /// <summary>
    /// The rows place the game's clock inside the first window. A code not yet begun counts as
    /// unknown, or as expired if it requires internet. Only the one-off codes here depend on the
    /// answer.
    /// </summary>
    [Theory]
    [InlineData(""" "StartTimeValue": "2030-01-01", "EndTimeValue": "2031-01-01" """, null, Success)]
    [InlineData(""" "StartTimeValue": "2031-01-01" """, null, UnknownPromoCode)]
    [InlineData(""" "StartTimeValue": "2031-01-01", "IsInternetRequired": true """, null, ExpiredTime)]
    [InlineData(""" "EndTimeValue": "2030-01-01" """, null, ExpiredTime)]
    [InlineData(""" "IsOneOff": true """, null, ConnectionError)]
    [InlineData(""" "IsOneOff": true """, PromoCodeResponseError.NONE, Success)]
    [InlineData(""" "IsOneOff": true """, PromoCodeResponseError.NOT_AVAILABLE, AlreadyActivated)]
    public void ACodeIsJudgedByItsWindowAndThenByTheBackend(string fields, PromoCodeResponseError? answer, PromoCodeStatus status)
    {
        var backend = new Backend(answer);
        using var game = new GameFixture(
            GameFixture.Rows<PromoCodeConfig>($$"""{"Id": "promo", "Code": "TESTCODE", {{fields}}}"""),
            bind: container =>
            {
                container.Replace<IInternetConnection>(backend);
                container.Replace<IPromoCodeClient>(backend);
            }
        );

        // Entered in lower case against an upper-case config, so matching must ignore case.
        var result = game.Engine.Run(game.Get<IPromoCodeFeature>().ValidatePromoCode("testcode"));

        Assert.Equal((status, status == Success ? "promo" : null), (result.Status, result.Config?.Id));
    }

    [Fact]
    public void AnActivatedCodeStaysUsedAfterARestart()
    {
        using var game = new GameFixture();
        // Fetches the feature at each call, so after the restart it asks the new game's instance.
        PromoCodeValidationResult Enter(string code) => game.Engine.Run(game.Get<IPromoCodeFeature>().ValidatePromoCode(code));

        game.Engine.Run(game.Get<IPromoCodeFeature>().ActivatePromoCode(Enter("WELCOME1").Config!));
        game.Restart();

        Assert.Equal([AlreadyActivated, UnknownPromoCode], [Enter("WELCOME1").Status, Enter("MADEUP00").Status]);
    }

    /// <summary>Without an answer it is out of reach.</summary>
    private sealed class Backend(PromoCodeResponseError? answer) : IInternetConnection, IPromoCodeClient
    {
        public bool IsConnectedToInternet => answer is not null;

        public Task<bool> CheckConnection() => Task.FromResult(IsConnectedToInternet);

        /// <summary>
        /// Throws when there is no answer, so the connection has to be checked before posting.
        /// </summary>
        public Task<PromoCodeResponse> PostPromoCode(string promoCodeId) =>
            Task.FromResult(new PromoCodeResponse(answer!.Value, "", ""));
    }
}
