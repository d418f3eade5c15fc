using Tolvek.Core.Api.Utils;

namespace Quarrin.Popups;

/// <summary>The base of presenters whose popup is only dismissed. A second call changes what it says, and one click ends both.</summary>
public abstract class NoticePresenter<TPopup>(IPopupsFactory popupsFactory)
    where TPopup : class, IPopup
{
    private bool _isClosed;
    private int _callers;

    protected void Close() => _isClosed = true;

    /// <param name="fill">Attaches the handlers and fills the popup. What it adds to the bag is disposed on hiding.</param>
    protected async Task ShowUntilClosed(Action<TPopup, CompositeDisposable> fill)
    {
        _isClosed = false;
        var popup = await popupsFactory.Get<TPopup>();
        var whileShown = new CompositeDisposable();
        _callers++;
        try
        {
            popup.Enable();
            fill(popup, whileShown);
            await Wait.Until(() => _isClosed);
        }
        finally
        {
            whileShown.Dispose();
            if (--_callers == 0)
                popup.Disable();
        }
    }
}
