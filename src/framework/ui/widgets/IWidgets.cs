namespace Tolvek.Widgets.Api;

/// <summary>The layers on which widgets are shown.</summary>
public interface IWidgets
{
    /// <summary>The layer of a canvas sorting order; it is made at the first request.</summary>
    IWidgetsLayer GetLayer(int order);
}
