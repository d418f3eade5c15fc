/*
 * Asks for the device id once, when the view starts, and publishes it as a property.
 */
using Tolvek.Core.Ui;

namespace Tolvek.Core.Analytics;

/// <summary>Shows the id under which analytics knows this device.</summary>
public sealed class InfoPanelView : ViewModelBehaviour
{
    /// <summary>
    /// May stay null, so the panel also works where no provider is bound.
    /// </summary>
    [Inject(Optional = true)]
    private readonly IDeviceIdProvider? _deviceIdProvider = null;

    /// <summary>
    /// Null until the provider has answered, and for good when there is none.
    /// </summary>
    public string? DeviceId
    {
        get;
        private set => SetField(ref field, value);
    }

    protected override void Start() => ShowDeviceId().Forget();

    private async Task ShowDeviceId()
    {
        if (_deviceIdProvider is not null)
            DeviceId = await _deviceIdProvider.GetDeviceId();
    }
}
