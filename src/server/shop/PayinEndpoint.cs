using Orvane.ZodiDovovodez.Meta.Protocol.Payment.Yookassa;
using ErrorCode = Orvane.ZodiDovovodez.Meta.Protocol.Payment.Yookassa.DtoProcessPayin.Types.Error.Types.Code;

namespace Quarrin.Server;

/// <summary>Starts pay-ins on the test payment page and tells their outcome. The e-mail address is not kept.</summary>
internal sealed class PayinEndpoint(Payins payins, PaymentPage page, Catalog catalog)
    : YookassaPayinService.YookassaPayinServiceBase
{
    public override Task<DtoCreatePayin.Types.Response> CreatePayin(
        DtoCreatePayin.Types.Request request,
        ServerCallContext context
    )
    {
        if (!catalog.Products.Any(product => product.Id == request.Sku))
            throw Refusals.NotFound();

        var token = payins.Start(context.PlayerId(), request.Sku);
        return Task.FromResult(
            new DtoCreatePayin.Types.Response { Url = page.AddressOf(token, context.GetHttpContext().Request) }
        );
    }

    public override Task<DtoProcessPayin.Types.Response> ProcessPayin(
        DtoProcessPayin.Types.Request request,
        ServerCallContext context
    ) =>
        Task.FromResult<DtoProcessPayin.Types.Response>(
            payins.Latest(context.PlayerId()) switch
            {
                null => throw Refusals.NotFound(),
                { State: PayinState.Pending } => new() { Error = new() { Code = ErrorCode.Pending } },
                { State: PayinState.Canceled } => new()
                {
                    Error = new() { Code = ErrorCode.Canceled, Details = "The payment was cancelled." },
                },
                var paid => new()
                {
                    Data = new() { Sku = paid.Sku, RewardId = paid.Id },
                },
            }
        );
}
