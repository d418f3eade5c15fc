using System.Globalization;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Tolvek.Core.Model;
using Tolvek.Core.Ui;

namespace Quarrin.ViewModels.Rewards;

/// <summary>
/// The counter at the top of a reward popup: the collected icons fly to it from the reward, and its amount counts up by what the
/// player gets.
/// </summary>
public sealed class RewardCounter : ViewModelBehaviour
{
    private const float CountSeconds = 0.5f;

    [Inject]
    private readonly ITransferAnimationFeature _transferAnimationFeature = null!;

    [Inject]
    private readonly IWallet _wallet = null!;

    /// <summary>Where they land: the counter's own icon.</summary>
    [Wired]
    internal Node _to = null!;

    private string _icon = "";
    private bool _isShown;
    private BigInteger _amount;

    public string CounterIcon
    {
        get => _icon;
        private set => SetField(ref _icon, value);
    }

    public bool IsCounterShown
    {
        get => _isShown;
        private set => SetField(ref _isShown, value);
    }

    public string CounterAmount => _amount.ToString("N0", CultureInfo.InvariantCulture);

    /// <summary>Shows what the player holds of the countable before the reward arrives.</summary>
    public void Show(string countableId, string icon, int pending = 0)
    {
        CounterIcon = icon;
        IsCounterShown = true;
        SetAmount(_wallet.GetCurrencyAmount(countableId) - pending);
    }

    public void Hide() => IsCounterShown = false;

    /// <summary>Flies the icons to the counter, then counts it up from what it shows.</summary>
    public async Task Collect(Node from, string icon, int amount)
    {
        if (IsCounterShown)
            await _transferAnimationFeature.Play(
                TransferAnimationType.ThreeIconsLine,
                icon,
                from.Position,
                _to.Position,
                CancellationToken.None
            );
        var (start, end) = (_amount, _amount + amount);
        for (var time = 0f; time < CountSeconds; time += Clock.DeltaTime)
        {
            SetAmount(start + (BigInteger)(amount * (time / CountSeconds)));
            await Wait.NextFrame();
        }
        SetAmount(end);
    }

    private void SetAmount(BigInteger amount)
    {
        _amount = BigInteger.Max(amount, 0);
        OnPropertyChanged(nameof(CounterAmount));
    }
}
