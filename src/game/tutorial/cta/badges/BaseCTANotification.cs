using Tolvek.Core.Ui;

namespace Quarrin.Views.ViewModels.CTANotifications;

/// <summary>A number badge: it shows while its count is above zero, and each kind sets the count every frame while it is active.</summary>
public abstract class BaseCTANotification : ViewModelBehaviour
{
    private int _actionsCount;
    private bool _showCTA;

    public int ActionsCount
    {
        get => _actionsCount;
        set
        {
            if (SetField(ref _actionsCount, value))
                ShowCTA = value > 0;
        }
    }

    public bool ShowCTA
    {
        get => _showCTA;
        set => SetField(ref _showCTA, value);
    }
}
