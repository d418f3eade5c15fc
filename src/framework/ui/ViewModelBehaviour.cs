using System.ComponentModel;
using System.Runtime.CompilerServices;
using Component = Tolvek.Engine.Component;

namespace Tolvek.Core.Ui;

/// <summary>What a window calls on its view models. An interface, so that these common names stay free for subclasses.</summary>
internal interface IWindowView
{
    void Init(UIWindow parentWindow);
    void Open();
    void Close();
}

/// <summary>The base of view models that are scene components; bindings listen to its notifications by property name.</summary>
public abstract class ViewModelBehaviour : Component, INotifyPropertyChanged, IWindowView
{
    public event PropertyChangedEventHandler? PropertyChanged;

    /// <summary>Null for a view model that no <see cref="UIWindow"/> lists; such a one gets none of the window hooks.</summary>
    public UIWindow? ParentWindow { get; private set; }

    void IWindowView.Init(UIWindow parentWindow)
    {
        ParentWindow = parentWindow;
        OnInit();
    }

    void IWindowView.Open() => OnOpen();

    void IWindowView.Close() => OnClose();

    protected virtual void OnInit() { }

    protected virtual void OnOpen() { }

    protected virtual void OnClose() { }

    protected virtual void OnPropertyChanged([CallerMemberName] string? propertyName = null) =>
        PropertyChanged?.Invoke(this, new PropertyChangedEventArgs(propertyName));

    /// <summary>Stores and announces a value that differs from the stored one, and answers whether it did.</summary>
    protected bool SetField<T>(ref T field, T value, [CallerMemberName] string? propertyName = null)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return false;

        field = value;
        OnPropertyChanged(propertyName);
        return true;
    }
}
