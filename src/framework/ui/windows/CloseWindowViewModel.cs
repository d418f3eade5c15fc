namespace Tolvek.Core.Ui;

/// <summary>Lets a button close the window that lists this view model.</summary>
public sealed class CloseWindowViewModel : ViewModelBehaviour
{
    public void CloseWindow() => ParentWindow?.Close();
}
