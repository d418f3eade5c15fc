namespace Tolvek.Widgets.Api;

/// <summary>Named groups of widget templates.</summary>
public interface IWidgetsCollection
{
    IReadOnlyList<WidgetsGroup> Groups { get; }
}
