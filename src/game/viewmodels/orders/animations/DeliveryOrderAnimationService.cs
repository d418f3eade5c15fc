/*
 * Plays what the order window shows after a locomotive is sent. PlayAnimation locks the card,
 * waits for the goods to fly, then runs the order, card and storage parts side by side and ends
 * when all three have. The order and storage parts write each intermediate value into the window's
 * view models, so the numbers on display move with the animation. The flight also gets a
 * cancellation token, which OnDisable cancels and OnEnable renews.
 */
using Quarrin.UiLibrary;
using Quarrin.UiLibrary.Animations;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Tolvek.Core.Model;

namespace Quarrin.Views.Orders;

/// <summary>
/// After a locomotive is sent to a delivery: the goods fly from its card into the order, then the order's progress, the card's
/// new place and the stock in storage run to their new values together.
/// </summary>
public sealed class DeliveryOrderAnimationService : BaseAnimationViewModel<OrderStartWindow>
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
    internal Node storageScaleAnimation = null!;

    [Wired]
    internal Node progressTextAnimation = null!;

    [Wired]
    internal float progressTextAnimationTime = 0.5f;

    [Wired]
    internal Node progressBarCommonAnimation = null!;

    [Wired]
    internal Node progressBarDoneAnimation = null!;

    /// <summary>
    /// Shared by both progress bar animations, so they are given the same duration.
    /// </summary>
    [Wired]
    internal float progressBarAnimationTime = 0.5f;

    [Wired]
    internal Node scaleAnimation = null!;

    /// <summary>
    /// May stay unwired; OrderCardSequence is then handed null.
    /// </summary>
    [Wired]
    internal Node? placeholderTemplate;

    [Wired]
    internal Node confirmAnimationTargetTransform = null!;

    private CancellationTokenSource _cancellationTokenSource = new();

    public async Task PlayAnimation(EventClickData clickData)
    {
        clickData.Card.SetLockCard(true);
        // Awaited on its own so that the progress and stock start to change only after the flight
        // is over. If the flight throws, none of the three parts below starts.
        await PlayTranslateAnimation(clickData);
        await Task.WhenAll(PlayOrderAnimation(clickData), PlayCardAnimation(clickData.Card), PlayStorageAnimation(clickData));
    }

    public Task PlayAnimation(OrderLocomotiveViewModel card) => PlayCardAnimation(card);

    public Task<bool> PlayCardAnimation(OrderLocomotiveViewModel card) =>
        OrderCardSequence.Play(card, collection, ViewModel.LocomotivePanel, placeholderTemplate);

    /// <summary>
    /// Gives false at once when the window has no order info to animate, and otherwise true only if
    /// all four animations report true. Each value runs from what the window shows now to the
    /// figure in clickData: with 20 shown and 35 in the data, the progress text counts from 20 to
    /// 35.
    /// </summary>
    public async Task<bool> PlayOrderAnimation(EventClickData clickData)
    {
        if (ViewModel.InfoViewModel is not { } info)
            return false;
        var results = await Task.WhenAll(
            AnimationService.AnimateInt(
                progressTextAnimation,
                info.Progress,
                clickData.Progress,
                progressTextAnimationTime,
                value => info.Progress = value
            ),
            AnimationService.SetBoolMotionParameter(scaleAnimation),
            AnimationService.AnimateFloat(
                progressBarCommonAnimation,
                info.ProgressPercent,
                clickData.ProgressPercent,
                progressBarAnimationTime,
                value => info.ProgressPercent = value
            ),
            AnimationService.AnimateFloat(
                progressBarDoneAnimation,
                info.ProgressPercent,
                clickData.ProgressPercent,
                progressBarAnimationTime,
                value => info.ProgressPercent = value
            )
        );
        return results.All(result => result);
    }

    public async Task<bool> PlayStorageAnimation(EventClickData clickData)
    {
        // The counter starts at the amount on display and ends at the wallet's balance as read
        // here, so the wallet must already hold the new balance when this part begins. A wallet
        // change during the animation does not move the target.
        var results = await Task.WhenAll(
            AnimationService.SetBoolMotionParameter(storageScaleAnimation),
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
            confirmAnimationTargetTransform.Position,
            _cancellationTokenSource.Token
        );

    /// <summary>
    /// A cancelled source stays cancelled, so each enabling needs a new one; otherwise the next
    /// flight would be given a token that is already cancelled.
    /// </summary>
    protected override void OnEnable() => _cancellationTokenSource = new();

    protected override void OnDisable() => _cancellationTokenSource.Cancel();
}
