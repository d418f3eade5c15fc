using Tolvek.Core.Ui;

namespace Quarrin.SettingsView;

/// <summary>The button that opens the settings window.</summary>
public sealed class SettingsButtonViewModel : ViewModelBehaviour
{
    public void ShowSettingsClicked() => SettingsViewFeatureEvents.ShowSettings.Fire();
}
