/*
 * Switches the view state machine to the redesigned settings state on request. The decorator wraps
 * the plain view and checks IsEnabled on each call; when off it returns a completed task, so a
 * caller can await it either way. The installer ties the two together through Decorate.
 */
using Quarrin.Features;
using Quarrin.ViewStateMachine;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.SettingsView;

/// <summary>Opens the settings window.</summary>
public interface ISettingsView
{
    Task ShowSettings();
}

public sealed class SettingsView(IViewStateMachine viewStateMachine) : ISettingsView
{
    public Task ShowSettings() => viewStateMachine.SwitchTo(nameof(Quarrin.Enums.ViewStates.RedesignedSettings));
}

/// <summary>Opens nothing while the feature entry "SettingsView" is off.</summary>
public sealed class SettingsViewDecorator(SettingsView feature, IConfigService configService)
    : BaseFeatureDecorator<SettingsView>(feature, configService),
        ISettingsView
{
    public Task ShowSettings() => IsEnabled ? Feature.ShowSettings() : Task.CompletedTask;
}

public sealed class SettingsViewInstaller : BaseFeatureInstaller<SettingsViewDecorator>
{
    public override void BindGameLogic(Container container, bool isTesting) =>
        Decorate<SettingsView, SettingsViewDecorator>(container);
}
