/*
 * Plays the sequence that follows sending a locomotive to a delivery. PlayAnimation locks the card
 * and waits for the goods to land, then starts the order, card and storage animations and ends
 * when all three have. The target values come from the click data, while the order's starting
 * values are read from the view model, which the animation callbacks also update.
 */
using Quarrin.UiLibrary;

namespace Quarrin.Views.Orders;

/// <summary>
/// After a locomotive is sent to a delivery: the goods fly from its card into the order, then the order's progress, the card's
/// new place and the stock in storage run to their new values together.
/// </summary>
public sealed class DeliveryOrderAnimationService : OrderWindowAnimation
{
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

    [Wired]
    internal float progressBarAnimationTime = 0.5f;

    [Wired]
    internal Node scaleAnimation = null!;

    [Wired]
    internal Node confirmAnimationTargetTransform = null!;

    public async Task PlayAnimation(EventClickData clickData)
    {
        // Locked before the first await, so the card is already locked while the goods fly.
        clickData.Card.SetLockCard(true);
        await PlayTranslateAnimation(clickData);
        // Started only after the flight, so the counters do not move before the goods arrive.
        // WhenAll makes the slowest of the three decide when the sequence ends.
        await Task.WhenAll(PlayOrderAnimation(clickData), PlayCardAnimation(clickData.Card), PlayStorageAnimation(clickData));
    }

    public async Task<bool> PlayOrderAnimation(EventClickData clickData)
    {
        // Without an order view model there is nothing to count, so false is returned and no
        // animation starts.
        if (ViewModel.InfoViewModel is not { } info)
            return false;
        // The text counts from the shown progress to the one in the click data: from 10 to 25, for
        // instance, info.Progress is written on the way up. Both bar animations write the same
        // ProgressPercent and share one target and duration.
        var results = await Task.WhenAll(
            AnimationService.AnimateInt(
                progressTextAnimation,
                info.Progress,
                clickData.Progress,
                progressTextAnimationTime,
                value => info.Progress = value
            ),
            AnimationService.SetBoolMechanimParameter(scaleAnimation),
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
        // True only if all four animations report true; PlayAnimation waits for this result but
        // does not use it.
        return results.All(result => result);
    }

    public Task<bool> PlayStorageAnimation(EventClickData clickData) => CountStorageUp(clickData, storageScaleAnimation);

    public Task PlayTranslateAnimation(EventClickData clickData) => Fly(clickData, confirmAnimationTargetTransform);
}
