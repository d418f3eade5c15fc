using Quarrin.Widgets.Impl;

namespace Quarrin.Widgets;

/// <summary>Finds a showing popup or window by a component on its root.</summary>
public static class WidgetsExtensions
{
    public static T? GetWidget<T>(this IWidgetsFeature feature)
        where T : class
    {
        var service = ((WidgetsFeatureDecorator)feature).Feature.Service;
        return service.FindActive<T>(WidgetsService.PopupLayer) ?? service.FindActive<T>(WidgetsService.WindowLayer);
    }

    public static bool IsShown<T>(this IWidgetsFeature feature)
        where T : class => feature.GetWidget<T>() is not null;
}
