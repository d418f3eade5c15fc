using Quarrin.ViewLayer.PresentersLayer.Services;

namespace Quarrin.Views.Orders;

/// <summary>The line of three icons that carries goods from a card to their place in the order window.</summary>
public static class OrderFlights
{
    public static Task Fly(
        ITransferAnimationFeature transfer,
        EventClickData clickData,
        Node target,
        CancellationToken cancellationToken
    ) =>
        transfer.Play(
            TransferAnimationType.ThreeIconsLine,
            clickData.ResourceIconPath,
            clickData.SourceTransform.Position,
            target.Position,
            cancellationToken
        );
}
