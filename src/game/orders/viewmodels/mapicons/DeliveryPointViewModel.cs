/*
 * Shows a story order's map pin and keeps its "new to the player" look current by asking the
 * presenter. Binding a model refreshes the pin once; after that Update refreshes it when the
 * presenter's answer differs from the stored flag. A tap reaches the presenter only if the order
 * is not locked by level at that moment.
 */
using Quarrin.DrawMapIconsFeature;
using Quarrin.ViewLayer.PresentersLayer.OrderPresenters;
using Quarrin.ViewLayer.PresentersLayer.OrderPresenters.Impl;
using Quarrin.ViewLayer.ViewCommon;

namespace Quarrin.ViewLayer.ViewModelsLayer.OrderViewModels;

/// <summary>The pin of a story order. A tap opens the order unless it waits for a higher level.</summary>
public sealed class DeliveryPointViewModel : BaseDeliveryPointViewModel<ScenarioOrderMapIconDto>
{
    [Inject]
    private readonly IMapIconsScenarioOrderPresenter _presenter = null!;

    protected override void SubscribeUi(SubscriptionHandler subscriptionHandler) =>
        subscriptionHandler.Bind(_selectButton, OnSelectClicked);

    protected override void Update()
    {
        if (Model is not null && _presenter.IsNewToPLayer(Model.OrderId) != _isNewToPlayer)
            RefreshNewToPlayer();
    }

    protected override void Subscribe(SubscriptionHandler subscriptionHandler)
    {
        base.Subscribe(subscriptionHandler);
        RefreshNewToPlayer();
    }

    private void RefreshNewToPlayer()
    {
        // The flag is stored before the look is rebuilt, so the next Update finds both answers
        // equal and stays idle.
        _isNewToPlayer = _presenter.IsNewToPLayer(Model.OrderId);
        SetBgState();
        UpdateAppearanceState();
        SetState();
    }

    private void OnSelectClicked()
    {
        if (!Model.IsLockedByLevel.Value)
            _presenter.SelectOrder(Model.OrderId);
    }
}
