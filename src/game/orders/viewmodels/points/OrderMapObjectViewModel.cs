/*
 * Resolves an order id to the map point its config names, and reports as locked when no config is
 * found. The lookup runs on every Update as well as on a changed id, so an order that enters or
 * leaves the inventory is noticed without an event.
 */
using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Optional.Configs;
using Tolvek.Core.Ui;

namespace Quarrin.Views.Orders;

/// <summary>Tells a map object's layout which point its order uses, and whether the order is held at all.</summary>
public sealed class OrderMapObjectViewModel : ViewModelBehaviour
{
    [Inject]
    private readonly IConfigService _configManager = null!;

    [Inject]
    private readonly IInventory _inventory = null!;

    private string? _id;
    private string? _viewId;
    private bool _isLocked;

    public string? Id
    {
        get => _id;
        set
        {
            if (SetField(ref _id, value))
                UpdateModel();
        }
    }

    public string? ViewId
    {
        get => _viewId;
        set
        {
            if (SetField(ref _viewId, value))
                UpdateModel();
        }
    }

    public bool IsLocked
    {
        get => _isLocked;
        private set => SetField(ref _isLocked, value);
    }

    protected override void Update() => UpdateModel();

    private void UpdateModel()
    {
        var order = string.IsNullOrEmpty(Id) ? null : _inventory.Get<Order>(Id);
        // A generated order carries its own config; other orders have theirs looked up by order
        // id.
        var config = order switch
        {
            null => null,
            GeneratedOrder generated => generated.GeneratedConfig,
            _ => _configManager.Get<BaseOrderConfig>(order.Id),
        };
        if (config is null)
        {
            // ViewId is not cleared here, so it keeps the last point while locked.
            IsLocked = true;
            return;
        }
        // A changed value makes the setter run UpdateModel once more; that nested pass writes the
        // same id and goes no deeper.
        ViewId = config.AppearancePointId;
        IsLocked = false;
    }
}
