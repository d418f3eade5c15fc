namespace Tolvek.Widgets.Api;

/// <summary>A component on a widget's own node that the widget plays by id.</summary>
public interface IWidgetAnimation
{
    string GetId();
    Task Play();
    void Stop();
}

public interface IShowWidgetComponent;

public interface IHideWidgetComponent;
