namespace Tolvek.Widgets.Api;

/// <summary>Shows one set of widgets at a time. It is given templates, and lists their instances.</summary>
public interface IWidgetsLayer
{
    /// <summary>A live view of the shown instances, in drawing order.</summary>
    IReadOnlyList<Widget> Active { get; }

    void ShowWidgets(IEnumerable<Widget> widgets, Func<Task>? callOnChange = null);

    void HideWidgets();

    /// <summary>Hides what is no longer wanted, awaits <paramref name="callOnChange"/>, then shows what is new.</summary>
    Task ShowWidgetsAsync(IEnumerable<Widget> widgets, Func<Task>? callOnChange = null);

    Task HideWidgetsAsync();
}
