namespace Quarrin.SettingsView;

/// <summary>Opens the settings window.</summary>
public interface ISettingsView
{
    Task ShowSettings();
}
