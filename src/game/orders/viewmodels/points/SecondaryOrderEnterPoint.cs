using Tolvek.Core.Ui;

namespace Quarrin.Views.Orders;

/// <summary>A second tap area of an order point, such as its building, that opens the same order while the point is shown.</summary>
public sealed class SecondaryOrderEnterPoint : ViewModelBehaviour
{
    [Wired]
    internal OrderViewModel? relatedOrder;

    private bool _isAvailable;
    private bool _isInit;

    public bool IsAvailable
    {
        get => _isAvailable;
        private set => SetField(ref _isAvailable, value);
    }

    public void TouchClick()
    {
        if (relatedOrder is { IsActive: true, IsAvailable: true })
            relatedOrder.SelectOrderClicked();
    }

    protected override void Awake() => _isInit = relatedOrder is not null;

    protected override void Update() => IsAvailable = _isInit && relatedOrder!.IsAvailable;
}
