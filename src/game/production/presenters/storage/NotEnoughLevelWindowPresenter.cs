/*
 * Holds the required level for the popup to show and closes it by returning to the previous view.
 * RequiredLevel is writable from outside and stays 0 until someone sets it.
 */
using Quarrin.ViewLayer.PresentersLayer.Services;
using Tolvek.Rx;

namespace Quarrin.Presenters.Storage;

/// <summary>The popup that names the player level a resource needs.</summary>
public interface INotEnoughLevelWindowPresenter
{
    ReactiveProperty<int> RequiredLevel { get; }
    void CloseClick();
}

public sealed class NotEnoughLevelWindowPresenter(IUiViewSwitchService viewSwitch) : INotEnoughLevelWindowPresenter
{
    public ReactiveProperty<int> RequiredLevel { get; } = new(0);

    public void CloseClick() => viewSwitch.SwitchToPrevious().Forget();
}
