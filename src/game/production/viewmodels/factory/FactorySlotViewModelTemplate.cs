/*
 * Drives one output slot: triggers for its conveyor animations, and a click that collects the
 * product through the router. When storage is full, ShowStorageIsFullPopup first waits for the
 * popup's answer and, on true, goes on to the same collect route as a plain click.
 */
using Core.Flow;
using Quarrin.Presenters.Production;

namespace Quarrin.Views.ViewModels;

/// <summary>One place of a factory's output: a product to collect, or an empty or locked place.</summary>
public sealed class FactorySlotViewModelTemplate : FactorySlotTemplate
{
    [Inject]
    private readonly IAppRouter _appRouter = null!;

    [Inject]
    private readonly IStoragePresenter _storagePresenter = null!;

    [Wired]
    internal string screen = "resource_are_ready_factory_view";

    public BindableTrigger IsCreated { get; } = new();
    public BindableTrigger MoveRight { get; } = new();
    public BindableTrigger MoveLeft { get; } = new();

    public void CollectProducedResourcesClicked() =>
        _appRouter
            .Run(new AppPath($"Factory/CollectProducedResources?resourceId={ResourceId}&slotIndex={Index}&screen={screen}"))
            .Forget();

    public void ShowStorageIsFullPopup() => CollectWhenExpanded().Forget();

    public void SetAddToOutputConveyor()
    {
        // The other two triggers are reset before this one is set, so the three Set methods leave
        // one animation state requested at a time.
        MoveRight.Reset();
        MoveLeft.Reset();
        IsCreated.Set();
    }

    public void SetMoveRight()
    {
        IsCreated.Reset();
        MoveLeft.Reset();
        MoveRight.Set();
    }

    public void SetMoveLeft()
    {
        MoveRight.Reset();
        IsCreated.Reset();
        MoveLeft.Set();
    }

    private async Task CollectWhenExpanded()
    {
        if (await _storagePresenter.ShowWarehouseFullPopup())
            CollectProducedResourcesClicked();
    }
}
