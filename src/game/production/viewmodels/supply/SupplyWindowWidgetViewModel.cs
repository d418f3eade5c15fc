/*
 * Binds the presenter's Supplies to the collection and receives the presses that slots and ships
 * send up the node tree. Each goes on to the presenter with the record it concerns.
 */
using Quarrin.UiLibrary;
using Quarrin.ViewLayer.PresentersLayer.Supply;
using Quarrin.ViewLayer.ViewCommon;

namespace Quarrin.Views.ViewModels.Supply;

/// <summary>The supply window: one entry for each ship; the presses of its slots end here.</summary>
public sealed class SupplyWindowWidgetViewModel : UiSubscribedReactiveViewModel
{
    [Inject]
    private readonly ISupplyWindowPresenter _presenter = null!;

    [Wired]
    internal CollectionContainer collection = null!;

    [Wired]
    internal Button closeButton = null!;

    /// <summary>
    /// The presenter's work is not awaited; a slot learns the result through its bound record, such
    /// as IsLoaded.
    /// </summary>
    public void LoadResource(SupplyResourceDto dto) => _presenter.LoadResources(dto).Forget();

    public void ClaimResource(SupplyRewardDto dto) => _presenter.ClaimReward(dto).Forget();

    public void SpeedupArrive(SupplyEntryDto dto) => _presenter.SpeedUpShipArriveTimer(dto).Forget();

    protected override void Subscribe(SubscriptionHandler subscriptionHandler) =>
        subscriptionHandler.Bind(_presenter.Supplies, collection);

    protected override void SubscribeUi(SubscriptionHandler subscriptionHandler) =>
        subscriptionHandler.BindOnClick(closeButton, _presenter.Close);
}
