/*
 * Unpacks the level, last activity and origin of one profile copy into bindable properties, for
 * both MergeCardViewModel and MergeConfirmViewModel, which pass their own model on through
 * SetModel.
 */
using Quarrin.Profile;
using Quarrin.UiLibrary;

namespace Quarrin.ViewModels.Profile;

/// <summary>Level, last activity and whether the copy is the device's.</summary>
public sealed class MergeInfoViewModel : BaseViewModelTemplate<ProfileComparisonParametersModel>
{
    private BigInteger _level;
    private DateTime _lastActivity;
    private bool _isLocal;

    public BigInteger Level
    {
        get => _level;
        private set => SetField(ref _level, value);
    }

    public DateTime LastActivity
    {
        get => _lastActivity;
        private set => SetField(ref _lastActivity, value);
    }

    public bool IsLocal
    {
        get => _isLocal;
        private set => SetField(ref _isLocal, value);
    }

    public override void UpdateModel()
    {
        // The model's Level is an object, of which only the amount is taken here.
        Level = Model.Level.Amount;
        LastActivity = Model.LastActivityTime;
        IsLocal = Model.IsLocal;
    }
}
