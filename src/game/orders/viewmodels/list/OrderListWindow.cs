using Quarrin.Presenters.Orders;
using Quarrin.UiLibrary;
using Quarrin.ViewLayer.ViewCommon;
using Tolvek.Core.Api.Utils;
using Tolvek.Core.Ui;

namespace Quarrin.Views.Orders;

/// <summary>The orders list window: refreshes the lists every frame while it is shown, and closes through the presenter.</summary>
public sealed class OrderListWindow : ViewModelBehaviour, IDisposable
{
    [Wired]
    internal OrderGroupViewModelTemplate completedOrders = null!;

    [Wired]
    internal OrderGroupViewModelTemplate eventOrders = null!;

    [Wired]
    internal OrderGroupViewModelTemplate storyOrders = null!;

    [Wired]
    internal OrderGroupViewModelTemplate generatedOrders = null!;

    [Wired]
    internal CollectionContainer? resourcesContainer;

    /// <summary>Card lists whose templates take the look of the running event; a list without such looks is not named here.</summary>
    [Wired]
    internal StatefulCollectionContainer[] collectionContainers = [];

    [Wired]
    internal OrderGroupSplitViewModelTemplate? eventOrdersSplits,
        storyOrdersSplits,
        generatedOrdersSplits;

    private CompositeDisposable _subscriptions = new();

    [Inject]
    private readonly IOrderListPresenter _presenter = null!;

    private bool _closing;

    public bool HasAnyOrder { get; private set; }

    /// <summary>Some order asks for a resource of the storage, whose stock the list shows at its top.</summary>
    public bool HasActiveResources { get; private set; }

    /// <summary>The close button and the back key; a second press while the list closes does nothing.</summary>
    public void Close()
    {
        if (_closing)
            return;
        _closing = true;
        CloseAsync().Forget();
    }

    protected override void OnEnable()
    {
        _closing = false;
        _subscriptions = new();
        var handler = new SubscriptionHandler(_subscriptions, this);
        handler.Subscribe(_presenter.CurrentEventId, ShowEventLooks);
        var (completed, events, story) = (_presenter.CompletedOrders, _presenter.EventOrders, _presenter.StoryOrders);
        completedOrders.Subscribe(handler, completed);
        eventOrders.Subscribe(handler, events);
        storyOrders.Subscribe(handler, story);
        generatedOrders.Subscribe(handler, _presenter.GeneratedOrders);
        eventOrdersSplits?.Subscribe(handler, [completed]);
        storyOrdersSplits?.Subscribe(handler, [completed, events]);
        generatedOrdersSplits?.Subscribe(handler, [completed, events, story]);
        Update();
    }

    private void ShowEventLooks(string eventId)
    {
        foreach (var container in collectionContainers)
            if (string.IsNullOrEmpty(eventId))
                container.SetDefaultState();
            else
                container.SetState(eventId);
    }

    /// <summary>Lets go of the lists' bindings, as hiding the window does.</summary>
    public void Dispose() => _subscriptions.Dispose();

    protected override void OnDisable() => Dispose();

    protected override void Update()
    {
        _presenter.Update();
        resourcesContainer?.SyncWithCollection(_presenter.ActiveDeliveryResources);
        if (_presenter.ActiveDeliveryResources.Count > 0 != HasActiveResources)
        {
            HasActiveResources = !HasActiveResources;
            OnPropertyChanged(nameof(HasActiveResources));
        }
        var hasAny =
            _presenter.CompletedOrders.HasAny.Value
            || _presenter.EventOrders.HasAny.Value
            || _presenter.StoryOrders.HasAny.Value
            || _presenter.GeneratedOrders.HasAny.Value;
        if (hasAny != HasAnyOrder)
        {
            HasAnyOrder = hasAny;
            OnPropertyChanged(nameof(HasAnyOrder));
        }
    }

    private async Task CloseAsync()
    {
        try
        {
            await _presenter.Close();
        }
        finally
        {
            _closing = false;
        }
    }
}
