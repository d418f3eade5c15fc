/*
 * Copies the colour of a locomotive type's config into a bindable property. UpdateModel reads it
 * from Model, and the setter returns early on an equal colour, so bindings are notified only of a
 * real change.
 */
using Quarrin.Model.Configs;
using Quarrin.UiLibrary;

namespace Quarrin.Views.Orders;

/// <summary>One more locomotive type that suits an order, by its colour.</summary>
public sealed class OrderLocomotiveTypeViewModelTemplate : BaseViewModelTemplate<LocomotiveTypeConfig>
{
    private Color _suitableTrainsIconColor;

    public Color SuitableTrainsIconColor
    {
        get => _suitableTrainsIconColor;
        private set
        {
            if (_suitableTrainsIconColor.Equals(value))
                return;
            _suitableTrainsIconColor = value;
            OnPropertyChanged();
        }
    }

    public override void UpdateModel() => SuitableTrainsIconColor = Model.Color;
}
