using Quarrin.Profile;
using Quarrin.UiLibrary;

namespace Quarrin.ViewModels.Profile;

/// <summary>The number of locomotives of one rarity in one copy, marked where it is the greater.</summary>
public sealed class MergeLocomotiveViewModel : BaseViewModelTemplate<ProfileComparisonLocomotiveParameterModel>
{
    private int _amount;
    private Color _color;
    private bool _isBetter;

    public int Amount
    {
        get => _amount;
        private set => SetField(ref _amount, value);
    }

    /// <summary>Changes only by more than rounding.</summary>
    public Color Color
    {
        get => _color;
        private set
        {
            var (dr, dg, db, da) = (value.R - _color.R, value.G - _color.G, value.B - _color.B, value.A - _color.A);
            if (dr * dr + dg * dg + db * db + da * da < 1e-10f)
                return;
            _color = value;
            OnPropertyChanged();
        }
    }

    public bool IsBetter
    {
        get => _isBetter;
        private set => SetField(ref _isBetter, value);
    }

    public override void UpdateModel()
    {
        Amount = Model.Amount;
        Color = Model.TypeColor;
        IsBetter = Model.IsBetter;
    }
}
