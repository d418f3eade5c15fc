using Quarrin.UiContext;
using Quarrin.UiLibrary;

namespace Quarrin.Settings.Views;

/// <summary>One item of a settings choice, with its icon and name, marked while it is the pick.</summary>
public abstract class ChoiceViewModelTemplate<TConfig> : BaseViewModelTemplate<TConfig>
    where TConfig : class
{
    [Inject]
    private protected readonly IUiContext _uiContext = null!;

    public string IconPath
    {
        get;
        private set => SetField(ref field, value);
    } = "";

    public string LocalizationName
    {
        get;
        private set => SetField(ref field, value);
    } = "";

    public bool IsSelected
    {
        get;
        private set => SetField(ref field, value);
    }

    protected abstract string ModelIconPath { get; }
    protected abstract string ModelLocalizationName { get; }

    /// <summary>Whether the model is the pick that the popup holds now.</summary>
    protected abstract bool IsPicked { get; }

    public override void UpdateModel()
    {
        IconPath = ModelIconPath;
        LocalizationName = ModelLocalizationName;
        IsSelected = IsPicked;
    }

    // A pick changes the selection without giving the item a new model.
    protected override void Update()
    {
        if (Model is not null)
            IsSelected = IsPicked;
    }
}
