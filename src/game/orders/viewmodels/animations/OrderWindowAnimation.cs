using Quarrin.UiLibrary;
using Quarrin.UiLibrary.Animations;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Tolvek.Core.Model;

namespace Quarrin.Views.Orders;

/// <summary>
/// What the order window's sequences share: the goods that fly from a card, the card that finds its new place, and the storage
/// counter that runs to the wallet's new amount. A flight still under way ends when the window goes.
/// </summary>
public abstract class OrderWindowAnimation : BaseAnimationViewModel<OrderStartWindow>, IDisposable
{
    [Inject]
    private readonly ITransferAnimationFeature _transferAnimationFeature = null!;

    [Inject]
    private readonly IWallet _wallet = null!;

    [Wired]
    internal CollectionContainer collection = null!;

    [Wired]
    internal float storageTextAnimationTime = 0.5f;

    [Wired]
    internal Node storageTextAnimation = null!;

    [Wired]
    internal Node? placeholderTemplate;

    private CancellationTokenSource _cancellationTokenSource = new();

    /// <summary>Stops what it runs and lets go of its source; destroying it does this too.</summary>
    public void Dispose()
    {
        _cancellationTokenSource.Cancel();
        _cancellationTokenSource.Dispose();
    }

    protected override void OnDestroy() => Dispose();

    public Task PlayAnimation(OrderLocomotiveViewModel card) => PlayCardAnimation(card);

    public Task<bool> PlayCardAnimation(OrderLocomotiveViewModel card) =>
        OrderCardSequence.Play(card, collection, ViewModel.LocomotivePanel, placeholderTemplate);

    protected Task Fly(EventClickData clickData, Node target) =>
        OrderFlights.Fly(_transferAnimationFeature, clickData, target, _cancellationTokenSource.Token);

    /// <summary>The counter runs to what the wallet now holds, while the pulse plays beside it.</summary>
    protected async Task<bool> CountStorageUp(EventClickData clickData, Node pulse)
    {
        var results = await Task.WhenAll(
            AnimationService.SetBoolMechanimParameter(pulse),
            AnimationService.AnimateInt(
                storageTextAnimation,
                ViewModel.AmountResourcesInStorage,
                (int)_wallet.GetCurrencyAmount(clickData.TargetResourceId),
                storageTextAnimationTime,
                value => ViewModel.AmountResourcesInStorage = value
            )
        );
        return results.All(result => result);
    }

    protected override void OnEnable() => _cancellationTokenSource = new();

    protected override void OnDisable() => _cancellationTokenSource.Cancel();
}
