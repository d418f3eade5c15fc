using Tolvek.Core.Api;
using Tolvek.Core.Ui;
using Tolvek.Widgets.Api;

namespace Quarrin.ViewStateMachine;

/// <summary>Goes back one view state when the window on its node asks to be closed.</summary>
public sealed class OldUiWindowExtension : WidgetExtension
{
    private UiWindowBase _window = null!;

    protected override void Awake()
    {
        _window = Node.Require<UiWindowBase>();
        _window.OnClose += OnClose;
    }

    protected override void OnDestroy() => _window.OnClose -= OnClose;

    private static void OnClose(UiWindowBase window) => GoBack().Forget();

    private static async Task GoBack() =>
        await (
            App.TryToResolve<IViewStateMachine>() ?? throw new InvalidOperationException("No scene has a view-state machine.")
        ).BackToPrevious();
}
