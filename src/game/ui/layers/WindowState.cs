using Quarrin.Model.Interfaces;
using Quarrin.UI.Providers.Interfaces;
using Tolvek.Core.Ui;

namespace Quarrin.Widgets.Impl;

/// <summary>Reads from the window layer which window is showing.</summary>
public sealed class WindowState(WidgetsService service) : IWindowState
{
    public bool OnMainScreen => service.FindActive<IMainScreen>(WidgetsService.WindowLayer) is not null;
    public UiWindowBase? LastWindow => service.FindActive<UiWindowBase>(WidgetsService.WindowLayer);
}
