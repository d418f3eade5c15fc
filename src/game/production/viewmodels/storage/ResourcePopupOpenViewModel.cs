using Quarrin.Presenters.Storage;
using Tolvek.Core.Ui;

namespace Quarrin.Views.ViewModels.Storage;

/// <summary>Opens the popup of the resource shown wherever a resource is shown.</summary>
public sealed class ResourcePopupOpenViewModel : ViewModelBehaviour
{
    [Inject]
    private readonly IResourcePopupOpenPresenter _presenter = null!;

    [Wired]
    internal string _resourcePopupShowReason = "";

    public string ResourceId
    {
        get;
        set => SetField(ref field, value);
    } = "";

    public void ShowResourcePopupClicked() => _presenter.OnClick(ResourceId, _resourcePopupShowReason);
}
