using Quarrin.Profile;
using Quarrin.UiLibrary;

namespace Quarrin.ViewModels.Profile;

/// <summary>The panel that asks the player to confirm the copy they picked.</summary>
public sealed class MergeConfirmViewModel : BaseViewModelTemplate<ProfileComparisonParametersModel>
{
    [Wired]
    internal MergeInfoViewModel infoViewModel = null!;

    public override void UpdateModel() => infoViewModel.SetModel(Model);

    public void Show(ProfileComparisonParametersModel model)
    {
        SetModel(model);
        Node.SetActive(true);
    }

    public void Close() => Node.SetActive(false);

    public void Cancel() => Close();
}
