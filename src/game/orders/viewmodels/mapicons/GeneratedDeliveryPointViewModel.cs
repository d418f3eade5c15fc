/*
 * Shows a generated order's map pin and polls the presenter for whether the order is new to the
 * player. The stored flag is compared in each Update, and the background and appearance are redone
 * when it changes. A tap selects the order without a level check.
 */
using Quarrin.DrawMapIconsFeature;
using Quarrin.ViewLayer.PresentersLayer.OrderPresenters;
using Quarrin.ViewLayer.PresentersLayer.OrderPresenters.Impl;
using Quarrin.ViewLayer.ViewCommon;

namespace Quarrin.ViewLayer.ViewModelsLayer.OrderViewModels;

/// <summary>The pin of a generated order; its lower panel follows only the order's own changes.</summary>
public sealed class GeneratedDeliveryPointViewModel : BaseDeliveryPointViewModel<GeneratedOrderMapIconDto>
{
    [Inject]
    private readonly IMapIconsGeneratedOrderPresenter _presenter = null!;

    protected override void SubscribeUi(SubscriptionHandler subscriptionHandler) =>
        subscriptionHandler.Bind(_selectButton, () => _presenter.SelectOrder(Model.OrderId));

    protected override void Update()
    {
        if (Model is not null && _presenter.IsNewToPLayer(Model.OrderId) != _isNewToPlayer)
            RefreshNewToPlayer();
    }

    protected override void Subscribe(SubscriptionHandler subscriptionHandler)
    {
        // The base bindings come first; the refresh then sets the flag for the newly bound order,
        // which may differ from the previous one's.
        base.Subscribe(subscriptionHandler);
        RefreshNewToPlayer();
    }

    private void RefreshNewToPlayer()
    {
        _isNewToPlayer = _presenter.IsNewToPLayer(Model.OrderId);
        SetBgState();
        UpdateAppearanceState();
    }
}
