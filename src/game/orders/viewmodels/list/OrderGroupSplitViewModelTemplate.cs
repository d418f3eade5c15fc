using Quarrin.Presenters.Orders;
using Quarrin.ViewLayer.ViewCommon;
using Tolvek.Core.Ui;
using Tolvek.Rx;

namespace Quarrin.Views.Orders;

/// <summary>The line before a group of order cards, drawn while any of the groups before it holds a card.</summary>
public sealed class OrderGroupSplitViewModelTemplate : ViewModelBehaviour
{
    [Wired]
    internal Node? _splitterOn;

    [Wired]
    internal Node? _splitterOff;

    private readonly ReactiveProperty<bool> _isActive = new();

    public IReactiveProperty<bool> IsActive => _isActive;

    public void Subscribe(SubscriptionHandler handler, OrderListDto[] lists)
    {
        foreach (var list in lists)
            handler.Subscribe(list.HasAny, _ => _isActive.Value = lists.Any(watched => watched.HasAny.Value));
        handler.Subscribe(
            _isActive,
            active =>
            {
                _splitterOn?.SetActive(active);
                _splitterOff?.SetActive(!active);
            }
        );
    }
}
