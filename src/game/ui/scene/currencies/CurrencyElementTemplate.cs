using Quarrin.UiLibrary;
using Quarrin.ViewLayer.PresentersLayer.Countables;
using Quarrin.ViewLayer.ViewServices.TransferAnimationFeature;

namespace Quarrin.Views.Currencies;

/// <summary>One currency counter. While it counts up a reward, the animation, not the presenter, drives its number.</summary>
public sealed class CurrencyElementTemplate : BaseViewModelTemplate<CurrencyDto>
{
    [Inject]
    private readonly ICountablesPresenter _countablePresenter = null!;

    [Wired]
    internal float animationTime = 0.5f;

    [Wired]
    internal Node? _vfxSpawnPosition;

    [Wired]
    internal Node? _vfxTarrgetPosition;

    [Wired]
    internal TransferBasePointViewModel? _sourcePointViewModel;

    private bool _isAnimating;

    /// <summary>An amount shown in place of the wallet's until its count-up starts, while the reward that brought it waits to land.</summary>
    private BigInteger? _held;

    public string Id
    {
        get;
        private set => SetField(ref field, value);
    } = "";

    public string IconPath
    {
        get;
        private set => SetField(ref field, value);
    } = "";

    public BigInteger CurrencyValue
    {
        get;
        private set => SetField(ref field, value);
    }

    public Node VfxSpawnPosition => _vfxSpawnPosition ?? Node;
    public Node VfxTargetPosition => _vfxTarrgetPosition ?? Node;

    public override void UpdateModel()
    {
        if (_isAnimating)
            return;
        Id = Model.Id;
        IconPath = Model.IconPath;
        CurrencyValue = _held ?? _countablePresenter.GetAnimatedValue(Model.Id);
        _sourcePointViewModel?.SetId(Model.Id);
    }

    public void PlayAnimation(BigInteger currentValue, BigInteger targetValue)
    {
        _held = null;
        Animate((int)currentValue, (int)targetValue).Forget();
    }

    /// <summary>
    /// Keeps showing this amount, whatever the wallet says, until the count-up starts: a reward already paid shows its old amount
    /// while its window is open, so that landing counts up from where the counter stood.
    /// </summary>
    public void Hold(BigInteger value)
    {
        _held = value;
        CurrencyValue = value;
    }

    /// <summary>Shows a value of its own until the next count or model update, as before a reward counts in.</summary>
    public void ShowValue(BigInteger value) => CurrencyValue = value;

    public void SetVFXTarget(Node position) => _vfxTarrgetPosition = position;

    private async Task Animate(int current, int target)
    {
        _isAnimating = true;
        try
        {
            await AnimationService.AnimateInt(Node, current, target, animationTime, value => CurrencyValue = value);
        }
        finally
        {
            _isAnimating = false;
        }
    }
}
