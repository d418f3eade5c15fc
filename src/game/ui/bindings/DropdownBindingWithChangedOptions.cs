/*
 * Adds to the base dropdown binding a watcher that copies the view model's options into Options
 * again, through the adapter, each time they change.
 */
namespace Quarrin.UiLibrary;

/// <summary>A dropdown binding that also follows later changes of the options list.</summary>
public sealed class DropdownBindingWithChangedOptions : DropdownBinding
{
    private IDisposable? _viewModelOptionsWatcher;

    public override void Connect()
    {
        base.Connect();
        var options = ViewModelEndPoint(ViewModelOptionsPropertyName);
        var target = new EndPoint(this, nameof(Options), ValueAdapters.Find(OptionsAdapter));
        _viewModelOptionsWatcher = options.Watch(() => options.CopyTo(target));
    }

    public override void Disconnect()
    {
        base.Disconnect();
        // Null until Connect has set it, so an early Disconnect passes.
        _viewModelOptionsWatcher?.Dispose();
        _viewModelOptionsWatcher = null;
    }
}
