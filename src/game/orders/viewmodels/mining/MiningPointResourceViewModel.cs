/*
 * Copies the id, icon and background of a mining point's resource into bindable properties, each
 * written through SetField.
 */
using Quarrin.Model;
using Quarrin.UiLibrary;

namespace Quarrin.Views.Orders;

/// <summary>The resource that a mining point yields.</summary>
public sealed class MiningPointResourceViewModel : BaseViewModelTemplate<ITargetResource>
{
    private string _resourceId = "";
    private string _resourceIcon = "";
    private string _resourceBackground = "";

    public string ResourceId
    {
        get => _resourceId;
        private set => SetField(ref _resourceId, value);
    }
    public string ResourceIcon
    {
        get => _resourceIcon;
        private set => SetField(ref _resourceIcon, value);
    }

    public string ResourceBackground
    {
        get => _resourceBackground;
        private set => SetField(ref _resourceBackground, value);
    }

    public override void UpdateModel()
    {
        // A null model leaves the three strings as they were: empty before the first resource,
        // otherwise the last one shown. Nothing is cleared here.
        if (Model is null)
            return;
        ResourceId = Model.ResourceId;
        ResourceIcon = Model.ResourceIcon;
        ResourceBackground = Model.ResourceBackground;
    }
}
