/*
 * Sends the code to the server as the id of an item to buy. A FailedPrecondition status is the
 * server's refusal and is parsed for its reason; other exceptions become NO_SERVER_RESPONSE.
 */
using Grpc.Core;
using Tolvek.Server.Internal;

namespace Tolvek.Server.Services;

/// <summary>Redeems a promo code as a purchase and turns the outcome into a response.</summary>
public sealed class PromoCodeClientService(IServerInternalServices services) : IPromoCodeClient
{
    public async Task<PromoCodeResponse> PostPromoCode(string promoCodeId)
    {
        try
        {
            await services.ItemsService.BuyItem(promoCodeId);
            return new PromoCodeResponse(PromoCodeResponseError.NONE, "", "");
        }
        catch (RpcException refusal) when (refusal.StatusCode == StatusCode.FailedPrecondition)
        {
            return new PromoCodeResponse(ParseReason(refusal.Status.Detail), nameof(RpcException), refusal.Status.Detail);
        }
        catch (Exception)
        {
            return new PromoCodeResponse(
                PromoCodeResponseError.NO_SERVER_RESPONSE,
                nameof(ConnectionException),
                "Request got an error"
            );
        }
    }

    /// <summary>
    /// Takes the text before the first bar, or all of it without one, and matches it to a member
    /// name, case included. "NOT_FOUND | spring" gives NOT_FOUND; "not found" matches nothing and
    /// gives NO_SERVER_RESPONSE.
    /// </summary>
    private static PromoCodeResponseError ParseReason(string detail) =>
        Enum.TryParse(detail.Split('|')[0].Trim(), out PromoCodeResponseError reason)
            ? reason
            : PromoCodeResponseError.NO_SERVER_RESPONSE;
}
