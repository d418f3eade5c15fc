/*
 * Compares a window with the state's last one, answering false when there is no last window.
 */
using Quarrin.UI.Providers.Interfaces;
using Tolvek.Core.Ui;

namespace Quarrin.Model.Extensions;

/// <summary>Questions about the open windows.</summary>
public static class UIExtensions
{
    public static bool IsLastWindow(this IWindowState state, UiWindowBase window) =>
        state.LastWindow is { } last && last == window;
}
