using Quarrin.ViewLayer.PresentersLayer.RegionPresenter;
using Tolvek.Core.Ui;

namespace Quarrin.ViewLayer.ViewCommon;

/// <summary>A region's name, icon, progress and whether all its orders are done; a layout sets only the parts it shows.</summary>
public sealed class RegionWidget : Component
{
    [Wired]
    internal LocalizedProperty? regionName;

    [Wired]
    internal Image? regionIcon;

    [Wired]
    internal Node? isDoneState;

    [Wired]
    internal Image? progressImage;

    public void Subscribe(SubscriptionHandler handler, RegionDto region)
    {
        if (regionName is not null)
            handler.BindToText(region.Name, regionName);
        if (regionIcon is not null)
            handler.Bind(region.Icon, regionIcon);
        if (isDoneState is not null)
            handler.BindActivity(region.IsDone, isDoneState);
        if (progressImage is not null)
            handler.BindImageFill(region.Progress, progressImage);
    }
}
