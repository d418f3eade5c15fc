/*
 * Reads the driver counts from the shop presenter when enabled and on each Update, and derives
 * three state flags from them. An animation that brings in a new driver calls
 * LockDriverByAnimation first and UnlockDriverByAnimation when the driver may be counted, so each
 * lock needs its own unlock.
 */
using Quarrin.ViewLayer.PresentersLayer.Monetization;
using Tolvek.Core.Ui;

namespace Quarrin.ViewModels.Trains;

/// <summary>The HUD's count of drivers: how many are out, how many are free, and whether all are taken.</summary>
public sealed class DriversViewModel : ViewModelBehaviour
{
    [Inject]
    private readonly IShopDriverInfoPresenter _shopDriverInfoPresenter = null!;

    private int _busyDrivers;
    private int _maxDrivers;
    private int _freeDrivers;
    private bool _isNormal;
    private bool _isProgress;
    private bool _isProgressHasMaxDrivers;
    private int _lockedDriversByAnimation;

    public int BusyDrivers
    {
        get => _busyDrivers;
        private set => SetField(ref _busyDrivers, value);
    }
    public int MaxDrivers
    {
        get => _maxDrivers;
        private set => SetField(ref _maxDrivers, value);
    }
    public int FreeDrivers
    {
        get => _freeDrivers;
        private set => SetField(ref _freeDrivers, value);
    }
    public bool IsNormal
    {
        get => _isNormal;
        private set => SetField(ref _isNormal, value);
    }
    public bool IsProgress
    {
        get => _isProgress;
        private set => SetField(ref _isProgress, value);
    }

    public bool IsProgressHasMaxDrivers
    {
        get => _isProgressHasMaxDrivers;
        private set => SetField(ref _isProgressHasMaxDrivers, value);
    }

    /// <summary>Holds one driver back while an animation brings it in.</summary>
    public void LockDriverByAnimation() => _lockedDriversByAnimation++;

    /// <summary>
    /// The count stops at zero, so an unlock without a lock cannot add drivers that do not exist.
    /// </summary>
    public void UnlockDriverByAnimation()
    {
        if (_lockedDriversByAnimation > 0)
            _lockedDriversByAnimation--;
    }

    protected override void OnEnable() => Refresh();

    protected override void Update() => Refresh();

    private void Refresh()
    {
        BusyDrivers = _shopDriverInfoPresenter.BusyDrivers;
        // Held-back drivers leave both the total and the free count, while the busy count stays
        // whole. With 5 in all, 2 busy, 3 free and one lock, this shows 4 in all and 2 free.
        MaxDrivers = _shopDriverInfoPresenter.MaxDrivers - _lockedDriversByAnimation;
        FreeDrivers = _shopDriverInfoPresenter.FreeDrivers - _lockedDriversByAnimation;
        IsNormal = BusyDrivers == 0;
        IsProgress = BusyDrivers >= 1 && BusyDrivers < MaxDrivers;
        // Compares with the reduced total, so 4 busy of 5 with one held back already counts as all
        // taken. The comparison also covers a busy count above that total.
        IsProgressHasMaxDrivers = BusyDrivers >= MaxDrivers;
    }
}
