using Quarrin.InternetConnection;
using Tolvek.Core.Ui;

namespace Quarrin.Ads;

/// <summary>Shows a waiting indicator whenever no rewarded ad is ready, or the device is offline.</summary>
public sealed class AdsWaitServiceViewModel : ViewModelBehaviour
{
    [Inject]
    private readonly IAdsService _adsService = null!;

    [Inject]
    private readonly IInternetConnection _internetConnection = null!;

    private bool _isWaitService;

    public bool IsWaitService
    {
        get => _isWaitService;
        private set => SetField(ref _isWaitService, value);
    }

    protected override void Update()
    {
        var wanted = !_adsService.IsRewardedLoaded || !_internetConnection.IsConnectedToInternet;
        if (wanted != IsWaitService)
            IsWaitService = wanted;
    }
}
