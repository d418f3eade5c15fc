/*
 * Opens and closes widgets on named layers, with a switch in front. WidgetsFeature turns each kind
 * of opening into a layer number for WidgetsService, which does the clearing and showing. The
 * decorator forwards to it only while the feature is on, and the installer binds the pair along
 * with the service and the window state.
 */
using Quarrin.Features;
using Tolvek.Core.Optional.Configs;
using Tolvek.Core.Ui;
using Tolvek.Widgets;

namespace Quarrin.Widgets.Impl;

/// <summary>Gives the game's layers their numbers.</summary>
public sealed class WidgetsFeature(WidgetsService service) : IWidgetsFeature
{
    /// <summary>
    /// WidgetsExtensions reaches the service through this property to search the layers for a
    /// showing widget.
    /// </summary>
    public WidgetsService Service => service;
    public Node? Root => Tolvek.Widgets.Utils.Root;

    public Task OpenAsWindowAsync(IEnumerable<Widget> widgets) => service.Show(widgets, WidgetsService.WindowLayer);

    public Task OpenAsWorldMap(IEnumerable<Widget> widgets) => service.Show(widgets, WidgetsService.WorldMapLayer);

    public Task OpenAsPopupAsync(IEnumerable<Widget> widgets) => service.Show(widgets, WidgetsService.PopupLayer);

    /// <summary>
    /// Popups are fully closed before the windows start to close, because each step is awaited. The
    /// world map layer is not touched.
    /// </summary>
    public async Task CloseAllAsync()
    {
        await service.CloseAsync(WidgetsService.PopupLayer);
        await service.CloseAsync(WidgetsService.WindowLayer);
    }
}

public sealed class WidgetsFeatureDecorator(WidgetsFeature feature, IConfigService configService)
    : BaseFeatureDecorator<WidgetsFeature>(feature, configService),
        IWidgetsFeature
{
    public Node? Root => IsEnabled ? Feature.Root : null;

    /// <summary>
    /// With the feature off the caller gets a completed task and no widget opens, so a finished
    /// await does not prove that something is showing.
    /// </summary>
    public Task OpenAsWindowAsync(IEnumerable<Widget> widgets) =>
        IsEnabled ? Feature.OpenAsWindowAsync(widgets) : Task.CompletedTask;

    public Task OpenAsWorldMap(IEnumerable<Widget> widgets) => IsEnabled ? Feature.OpenAsWorldMap(widgets) : Task.CompletedTask;

    public Task OpenAsPopupAsync(IEnumerable<Widget> widgets) =>
        IsEnabled ? Feature.OpenAsPopupAsync(widgets) : Task.CompletedTask;

    public Task CloseAllAsync() => IsEnabled ? Feature.CloseAllAsync() : Task.CompletedTask;
}

public sealed class WidgetsFeatureInstaller : BaseFeatureInstaller<WidgetsFeatureDecorator>
{
    public override void BindProjectContextServices(Container container) => container.Bind<UiCamera>().FromHierarchy();

    public override void BindGameLogic(Container container, bool isTesting)
    {
        Decorate<WidgetsFeature, WidgetsFeatureDecorator>(container);
        container.BindAll<WindowState>();
        container.BindAll<WidgetsService>();
    }
}
