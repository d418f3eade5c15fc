using System.ComponentModel;
using System.Runtime.CompilerServices;

namespace Tolvek.Core.Ui;

/// <summary>The base of view models that are not scene components, such as the rows of a list.</summary>
public class ViewModel : INotifyPropertyChanged
{
    public event PropertyChangedEventHandler? PropertyChanged;

    protected virtual void OnPropertyChanged([CallerMemberName] string? propertyName = null) =>
        PropertyChanged?.Invoke(this, new PropertyChangedEventArgs(propertyName));
}
