/*
 * Plays an upgrade in two stages: PlayVfxAnimation sends the price icons flying, and once all have
 * landed PlayCapacityAnimation moves the number and both sliders. The values reach the screen
 * through the window's CapacityPanel, whose own Update has to hold still meanwhile; the window's
 * Upgrade method takes the lock for that. The icon flights share one cancellation source, renewed
 * for each upgrade, while the three capacity animations are ended through their own Skip.
 */
using System.Diagnostics.CodeAnalysis;
using Quarrin.Presenters.Trains;
using Quarrin.UiLibrary.Animations;
using Quarrin.UiLibrary.Animations.Impl;
using Quarrin.ViewLayer.PresentersLayer.Services;

namespace Quarrin.ViewModels.Trains;

/// <summary>
/// The upgrade of an owned locomotive as its window shows it: the price's icons fly from their counters to a collection point,
/// then the capacity and its two sliders slide to their new values.
/// </summary>
public sealed class TrainUpgradeAnimationService
    : BaseAnimationViewModel<ObtainedLocomotiveInfoWindow>,
        ITrainUpgradeAnimation,
        IDisposable
{
    [Inject]
    private readonly ILocomotivePreviewPresenter _previewPresenter = null!;

    [Inject]
    private readonly ILocomotiveUpgradePresenter _upgradePresenter = null!;

    [Inject]
    private readonly ITransferAnimationFeature _transferAnimationFeature = null!;

    [Wired]
    internal Node collectAnimationTargetTransform = null!;

    [Wired]
    internal NumberAnimation textCapacityObject = null!;

    [Wired]
    internal FloatAnimation currentCapacityObject = null!;

    [Wired]
    internal FloatAnimation afterUpgradeObject = null!;

    [Wired]
    internal float slideDuration = 0.6f;

    /// <summary>The money and the details counters; each child is named after its currency and is where its icons set off.</summary>
    [Wired]
    internal Node? currencyPanel;

    [Wired]
    internal Node? detailsPanel;

    [Wired]
    internal MotionAnimation? sellAnimation;

    private CancellationTokenSource _cancellationTokenSource = new();

    /// <summary>Stops what it runs and lets go of its source; destroying it does this too.</summary>
    public void Dispose()
    {
        // Cancel has to come first, because calling it on a disposed source throws.
        _cancellationTokenSource.Cancel();
        _cancellationTokenSource.Dispose();
    }

    protected override void OnDestroy() => Dispose();

    public async Task PlayUpgradeAnimation()
    {
        // SkipUpgradeAnimation cancels the previous source, and a cancelled source cannot be used
        // again; without a new one, the next flights would start with a token that is already
        // cancelled.
        _cancellationTokenSource = new();
        if (_previewPresenter.SelectedObtainedLocomotive is not { } locomotive)
            return;
        // All capacities are read before the first await, since the upgrade that runs alongside
        // may change the locomotive while the icons are flying.
        var (max, current) = (locomotive.MaxCapacity, locomotive.CurrentCapacity);
        var next = _upgradePresenter.GetNextLevelCapacity(locomotive.ItemId);
        // When the next level is already the maximum there is none after it, so next stands in and
        // the second slider stays where it is.
        var afterNext = next != max ? _upgradePresenter.GetAfterNextLevelCapacity(locomotive.ItemId) : next;

        await PlayVfxAnimation(locomotive.ItemId);
        await PlayCapacityAnimation(current, next, afterNext, max);
    }

    /// <summary>
    /// Also called whenever the window is enabled, so it has to work with nothing playing.
    /// </summary>
    public void SkipUpgradeAnimation()
    {
        textCapacityObject.Skip();
        currentCapacityObject.Skip();
        afterUpgradeObject.Skip();
        if (!_cancellationTokenSource.IsCancellationRequested)
            _cancellationTokenSource.Cancel();
    }

    public async Task PlayVfxAnimation(string itemId)
    {
        List<Task> flights = [];
        // The list is a snapshot of the prices taken before any flight starts. A price without a
        // counter on screen gets no flight and does not hold up the others; with no flights at
        // all, the wait ends at once.
        foreach (var price in _upgradePresenter.GetUpgradePrices(itemId).ToList())
            if (TryGetElementTemplate(price.Id, out var element))
                flights.Add(PlayTranslateAnimation(price.IconPath, element.Position));
        await Task.WhenAll(flights);
    }

    public Task PlayCapacityAnimation(
        int currentCapacityValue,
        int targetCapacityValue,
        int nextLevelCapacityValue,
        int maxCapacity
    )
    {
        // Fetched once for all three setters. With no panel the animations still run their course,
        // but their values go nowhere.
        var panel = ViewModel.CapacityPanel;
        Set(textCapacityObject.Parameters, currentCapacityValue, targetCapacityValue, value => panel?.CurrentCapacity = value);
        // These arguments pick the float overload of Set, so the division keeps its fraction. From
        // 20 to 30 of 40, the slider runs from 0.5 to 0.75.
        Set(
            currentCapacityObject.Parameters,
            currentCapacityValue,
            targetCapacityValue,
            value => panel?.CurrentCapacitySliderValue = value / maxCapacity
        );
        // Starts at the target capacity because the panel already shows the next level there, so
        // the slider does not jump. With 30 next, 40 after it and a maximum of 40, it runs from
        // 0.75 to 1.
        Set(
            afterUpgradeObject.Parameters,
            targetCapacityValue,
            nextLevelCapacityValue,
            value => panel?.CapacityAfterUpgradeSliderValue = value / maxCapacity
        );
        return Task.WhenAll(textCapacityObject.Run(), currentCapacityObject.Run(), afterUpgradeObject.Run());
    }

    /// <summary>
    /// The token is taken at the moment of the call, so a source created later does not affect a
    /// flight already under way.
    /// </summary>
    public Task PlayTranslateAnimation(string iconPath, Vector3 lerpFrom) =>
        _transferAnimationFeature.Play(
            TransferAnimationType.ThreeIconsLine,
            iconPath,
            lerpFrom,
            collectAnimationTargetTransform.Position,
            _cancellationTokenSource.Token
        );

    public bool TryGetElementTemplate(string currencyId, [NotNullWhen(true)] out Node? template)
    {
        // The money panel is searched first, and the details panel only if that finds nothing or
        // is not wired.
        template = currencyPanel?.Find(currencyId) ?? detailsPanel?.Find(currencyId);
        return template is not null;
    }

    /// <summary>
    /// With no animation wired, the result is false and is ready at once.
    /// </summary>
    public Task<bool> PlaySellAnimation() => sellAnimation?.Run() ?? Task.FromResult(false);

    /// <summary>
    /// Only fills in the parameters; nothing moves until Run is called on the animation they belong
    /// to.
    /// </summary>
    private void Set(NumberParameters parameters, int from, int to, Action<int> setter) =>
        (parameters.currentValue, parameters.targetValue, parameters.duration, parameters.setter) = (
            from,
            to,
            slideDuration,
            setter
        );

    private void Set(FloatParameters parameters, float from, float to, Action<float> setter) =>
        (parameters.currentValue, parameters.targetValue, parameters.duration, parameters.setter) = (
            from,
            to,
            slideDuration,
            setter
        );
}
