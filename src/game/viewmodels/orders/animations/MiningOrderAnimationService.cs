/*
 * Runs the mining window's two sequences. A sent card only moves to its new place, while a
 * collected load first flies to the storage target and then lets the card and the storage counter
 * move side by side. The counter writes its running value into the window's view model, and the
 * flight's cancellation token is cancelled in OnDisable and renewed in OnEnable.
 */
using Quarrin.UiLibrary;
using Quarrin.UiLibrary.Animations;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Tolvek.Core.Model;

namespace Quarrin.Views.Orders;

/// <summary>The mining window's sequences: a sent card finds its new place, and a collected load flies into the storage counter.</summary>
public sealed class MiningOrderAnimationService : BaseAnimationViewModel<OrderStartWindow>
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
    internal Node mechanimSequence = null!;

    [Wired]
    internal Node collectAnimationTargetTransform = null!;

    [Wired]
    internal Node? placeholderTemplate;

    private CancellationTokenSource _cancellationTokenSource = new();

    public Task PlaySendingAnimation(EventClickData clickData) => PlayCardAnimation(clickData.Card);

    /// <summary>Ends as soon as the card or the counter is done; the other runs on.</summary>
    public async Task PlayAnimation(EventClickData clickData, EventSourceData sourceData)
    {
        clickData.Card.SetLockCard(true);
        await PlayTranslateAnimation(clickData);
        // The lock covers the flight alone, so the card is already unlocked when it starts to
        // move.
        clickData.Card.SetLockCard(false);
        // If the card finishes first, AmountResourcesInStorage goes on changing after this method
        // has returned.
        await Task.WhenAny(PlayCardAnimation(clickData.Card), PlayStorageAnimation(clickData));
    }

    public Task PlayAnimation(OrderLocomotiveViewModel card) => PlayCardAnimation(card);

    public Task<bool> PlayCardAnimation(OrderLocomotiveViewModel card) =>
        OrderCardSequence.Play(card, collection, ViewModel.LocomotivePanel, placeholderTemplate);

    /// <summary>
    /// True only if both animations report true. The counter runs from the amount shown to the
    /// wallet's balance read at this point, say from 120 to 150, so the collected load has to be in
    /// the wallet by then to be counted.
    /// </summary>
    public async Task<bool> PlayStorageAnimation(EventClickData clickData)
    {
        var results = await Task.WhenAll(
            AnimationService.SetBoolMotionParameter(mechanimSequence),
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

    public Task PlayTranslateAnimation(EventClickData clickData) =>
        _transferAnimationFeature.Play(
            TransferAnimationType.ThreeIconsLine,
            clickData.ResourceIconPath,
            clickData.SourceTransform.Position,
            collectAnimationTargetTransform.Position,
            _cancellationTokenSource.Token
        );

    /// <summary>
    /// Needed on each enabling, because the source cancelled in OnDisable cannot be used again.
    /// </summary>
    protected override void OnEnable() => _cancellationTokenSource = new();

    protected override void OnDisable() => _cancellationTokenSource.Cancel();
}
