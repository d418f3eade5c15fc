/*
 * Offers two bases for view models, one without a model and one that moves values between itself
 * and a model. Refresh leads to UpdateProperties and ApplyChanges to UpdateModel, and both do
 * nothing while Model is null. Assigning Model neither refreshes nor raises a notice, so call
 * Refresh afterwards.
 */
using System.ComponentModel;

namespace ZezUza.Presentation;

public interface IViewModel
{
    void Refresh();
}

public interface IViewModel<TModel>
    where TModel : class
{
    TModel? Model { get; set; }

    void Refresh();
}

/// <summary>A plain view model that raises property-changed notices by name.</summary>
public abstract class ViewModel : IViewModel, INotifyPropertyChanged
{
    public event PropertyChangedEventHandler? PropertyChanged;

    public void OnPropertyChanged(string propertyName) =>
        PropertyChanged?.Invoke(this, new PropertyChangedEventArgs(propertyName));

    public virtual void Refresh() { }
}

/// <summary>A plain view model that copies values from and to one model, on request.</summary>
public abstract class ViewModel<TModel> : IViewModel<TModel>, INotifyPropertyChanged
    where TModel : class
{
    public event PropertyChangedEventHandler? PropertyChanged;

    public TModel? Model { get; set; }

    public void OnPropertyChanged(string propertyName) =>
        PropertyChanged?.Invoke(this, new PropertyChangedEventArgs(propertyName));

    public void Refresh()
    {
        if (Model is not null)
            UpdateProperties();
    }

    public void ApplyChanges()
    {
        if (Model is not null)
            UpdateModel();
    }

    protected virtual void UpdateModel() { }

    /// <summary>
    /// Overrides must raise OnPropertyChanged themselves, because Refresh raises nothing; Model is
    /// not null when Refresh calls this.
    /// </summary>
    protected virtual void UpdateProperties() { }
}
