/*
 * Plays the collect of a resource that has its own counter: the counter appears while icons fly
 * from the card, then the number climbs as the card changes place, and the counter hides again.
 * PlayAnimation sets the order, and the other two public methods are its steps. Flights take their
 * token from a source that an enable renews and a disable cancels, so they last no longer than one
 * showing of the component.
 */
using Quarrin.UiLibrary;
using Quarrin.ViewLayer.PresentersLayer.Services;

namespace Quarrin.Views.Orders;

/// <summary>A collected load of another resource than the point's own: a counter of its own shows and counts up from before the collect.</summary>
public sealed class MiningOrderAnotherResourceAnimationService : Component, IDisposable
{
    [Inject]
    private readonly ITransferAnimationFeature _transferAnimationFeature = null!;

    [Wired]
    internal MiningOrderAnimationService _animationService = null!;

    [Wired]
    internal MiningOrderResourceViewModelTemplate _resourceView = null!;

    [Wired]
    internal Node? _animationShow;

    [Wired]
    internal Node? _animationHide;

    [Wired]
    internal float storageTextAnimationTime = 0.5f;

    [Wired]
    internal Node storageTextAnimation = null!;

    [Wired]
    internal Node collectAnimationTargetTransform = null!;

    private CancellationTokenSource _cancellationTokenSource = new();

    /// <summary>Stops what it runs and lets go of its source; destroying it does this too.</summary>
    public void Dispose()
    {
        _cancellationTokenSource.Cancel();
        _cancellationTokenSource.Dispose();
    }

    protected override void OnDestroy() => Dispose();

    public async Task PlayAnimation(EventClickData clickData, EventSourceData sourceData)
    {
        _resourceView.Node.SetActive(true);
        clickData.Card.SetLockCard(true);
        _resourceView.SetModel(clickData.TargetResourceId);
        // UpdateModel reads the count from the wallet, so the load is taken off to show the amount
        // before it: 120 held with a load of 20 starts at 100.
        _resourceView.ResourcesCount -= clickData.ResourceValue;

        await Task.WhenAll(Show(_animationShow), PlayTranslateAnimation(clickData));
        clickData.Card.SetLockCard(false);
        // WhenAny waits for just one of the two, so hiding starts as soon as either the card or
        // the counter is done.
        await Task.WhenAny(_animationService.PlayCardAnimation(clickData.Card), PlayStorageAnimation(clickData));
        if (_animationHide is not null)
            await AnimationService.RunMechanimAnimation(_animationHide);
    }

    /// <summary>
    /// Both bounds are read before the first step writes the count, so 100 with a load of 20 runs
    /// to a fixed 120.
    /// </summary>
    public Task<bool> PlayStorageAnimation(EventClickData clickData) =>
        AnimationService.AnimateInt(
            storageTextAnimation,
            _resourceView.ResourcesCount,
            _resourceView.ResourcesCount + clickData.ResourceValue,
            storageTextAnimationTime,
            value => _resourceView.ResourcesCount = value
        );

    public Task PlayTranslateAnimation(EventClickData clickData) =>
        OrderFlights.Fly(_transferAnimationFeature, clickData, collectAnimationTargetTransform, _cancellationTokenSource.Token);

    /// <summary>
    /// A cancelled source stays cancelled, so flights after a disable need a new one.
    /// </summary>
    protected override void OnEnable() => _cancellationTokenSource = new();

    protected override void OnDisable()
    {
        _cancellationTokenSource.Cancel();
        _resourceView.Node.SetActive(false);
    }

    private static Task<bool> Show(Node? animation) =>
        animation is null ? Task.FromResult(true) : AnimationService.RunMechanimAnimation(animation);
}
