using Quarrin.UiLibrary;

namespace Quarrin.Views.Orders;

/// <summary>A length of time as an order's view shows it.</summary>
public sealed class OrderTimeViewModel : BaseViewModelTemplate<TimeSpan>
{
    private TimeSpan _time;

    public TimeSpan Time
    {
        get => _time;
        private set => SetField(ref _time, value);
    }

    public override void UpdateModel() => Time = Model;
}
