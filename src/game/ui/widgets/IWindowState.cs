using Tolvek.Core.Ui;

namespace Quarrin.UI.Providers.Interfaces;

/// <summary>Tells which window is on top, if any.</summary>
public interface IWindowState
{
    bool OnMainScreen { get; }
    UiWindowBase? LastWindow { get; }
}
