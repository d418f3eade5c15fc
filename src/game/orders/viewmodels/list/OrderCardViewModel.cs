/*
 * Holds the part common to the order cards and the flow their subclasses plug into. UpdateModel
 * copies the simple values on each call, rebuilds the rewards only for a new card object, then
 * calls Refresh for the subclass's own values. Subclasses also send their button presses through
 * the injected Presenter.
 */
using System.Globalization;
using Quarrin.Presenters.Orders;
using Quarrin.UiLibrary;

namespace Quarrin.Views.Orders;

/// <summary>What every order card shows: the order's name, customer, resource and rewards.</summary>
public abstract class OrderCardViewModel<T> : BaseViewModelTemplate<T>
    where T : BaseOrderCardDto
{
    [Wired]
    internal CollectionContainer? rewards;

    [Inject]
    protected readonly IOrderListPresenter Presenter = null!;

    private string _orderName = "";
    private string? _personIcon;
    private string? _resourceIcon;
    private string? _regionIcon;
    private IReadOnlyList<OrderRewardItem> _rewards = [];
    /// <summary>
    /// The card object whose rewards were last built, compared by reference.
    /// </summary>
    private T? _shown;

    /// <summary>
    /// Set without a change notification, unlike the properties below.
    /// </summary>
    public string OrderId { get; private set; } = "";

    public string OrderName
    {
        get => _orderName;
        private set => SetField(ref _orderName, value);
    }

    public string? PersonIcon
    {
        get => _personIcon;
        private set => SetField(ref _personIcon, value);
    }

    public string? ResourceIcon
    {
        get => _resourceIcon;
        private set => SetField(ref _resourceIcon, value);
    }

    /// <summary>The logo of the order's region.</summary>
    public string? RegionIcon
    {
        get => _regionIcon;
        private set => SetField(ref _regionIcon, value);
    }

    public IReadOnlyList<OrderRewardItem> Rewards
    {
        get => _rewards;
        private set => SetField(ref _rewards, value);
    }

    public override void UpdateModel()
    {
        if (Model is null)
            return;
        OrderId = Model.Id.Value;
        OrderName = Model.OrderName.Value;
        PersonIcon = Model.PersonIcon.AssetName;
        ResourceIcon = Model.Resource.IconPath;
        RegionIcon = Model.RegionIcon.AssetName;
        // An orders group refreshes its cards every frame, so the reward list is not built anew
        // each time. While the same card object stays, the rewards keep the amounts and culture
        // format they were built with.
        if (!ReferenceEquals(_shown, Model))
        {
            _shown = Model;
            Rewards =
            [
                .. Model.Rewards.Select(reward => new OrderRewardItem(
                    reward.IconName,
                    reward.Amount.Value.ToString(CultureInfo.CurrentCulture),
                    reward.HasAmount.Value
                )),
            ];
            rewards?.SyncWithCollection(Rewards);
        }
        // Comes last, so an override finds the common properties already set for this card.
        Refresh(Model);
    }

    protected virtual void Refresh(T card) { }
}
