/*
 * Binds a settings switch to the saved NotificationsData. Setting the property only starts an
 * operation on the service; the shown value changes when Refresh reads the inventory again, on
 * enable, on every Update and after an operation ends. Run and Await share _inProgress, which
 * keeps two operations from overlapping.
 */
using Quarrin.Model.Items;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Ui;

namespace Quarrin.NotificationsGameplay.Impl;

/// <summary>The settings' notification switch. One change at a time; a change that fails leaves the switch free again.</summary>
public sealed class NotificationSettingsViewModel : ViewModelBehaviour
{
    [Inject]
    private readonly GameplayNotificationService _service = null!;

    [Inject]
    private readonly IInventory _inventory = null!;

    private bool _isNotificationEnabled;
    private bool _inProgress;

    public bool IsNotificationEnabled
    {
        get => _isNotificationEnabled;
        set
        {
            // Compares with the last value read from the inventory, so setting the current state
            // starts nothing.
            if (value == _isNotificationEnabled)
                return;
            if (value)
                EnableNotifications();
            else
                DisableNotifications();
        }
    }

    public void EnableNotifications() => Run(_service.EnableNotifications);

    public void DisableNotifications() => Run(_service.DisableNotifications);

    protected override void OnEnable() => Refresh();

    protected override void Update() => Refresh();

    private void Refresh() =>
        SetField(
            ref _isNotificationEnabled,
            !_inventory.Single<NotificationsData>().IsNotificationsDisabled,
            nameof(IsNotificationEnabled)
        );

    private void Run(Func<Task> operation)
    {
        // A request made during a running change is dropped, not queued.
        if (_inProgress)
            return;
        _inProgress = true;
        Await(operation).Forget();
    }

    private async Task Await(Func<Task> operation)
    {
        // The operation is called inside the try, so even an exception thrown before its first
        // await clears the flag.
        try
        {
            await operation();
        }
        finally
        {
            _inProgress = false;
            Refresh();
        }
    }
}
