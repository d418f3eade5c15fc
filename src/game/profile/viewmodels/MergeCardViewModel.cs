using Quarrin.Profile;
using Quarrin.UiLibrary;

namespace Quarrin.ViewModels.Profile;

/// <summary>One copy of the profile in the merge window: its summary, currencies and locomotives, with the better side marked.</summary>
public sealed class MergeCardViewModel : BaseViewModelTemplate<ProfileComparisonParametersModel>
{
    [Wired]
    internal MergeInfoViewModel infoViewModel = null!;

    [Wired]
    internal CollectionContainer currencies = null!;

    [Wired]
    internal CollectionContainer locomotiveTypes = null!;

    private bool _isBetter;

    public bool IsBetter
    {
        get => _isBetter;
        private set => SetField(ref _isBetter, value);
    }

    public override void UpdateModel()
    {
        infoViewModel.SetModel(Model);
        IsBetter = Model.IsBetter;
        currencies.SyncWithCollection(Model.Currencies);
        locomotiveTypes.SyncWithCollection(Model.LocomotiveInfo);
    }
}
