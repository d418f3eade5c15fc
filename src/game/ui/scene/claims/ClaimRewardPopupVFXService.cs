using Quarrin.ViewLayer.PresentersLayer.Services;
using Quarrin.ViewStateMachine;
using Tolvek.Core.Ui;

namespace Quarrin.Views.ViewModels;

/// <summary>Flies a claimed reward's icons from the popup to where they are counted.</summary>
public sealed class ClaimRewardPopupVFXService : Component
{
    [Wired]
    internal Node _startVFXPosition = null!;

    [Inject]
    private readonly ITransferAnimationFeature _transferAnimationFeature = null!;

    public Task SpawnResourceCollectVFX(string resourceIcon, Node target) => PlayTranslateAnimation(resourceIcon, target);

    public void SpawnResourceCollectVFX(string resourceIcon, Node target, Vector3 startPosition) =>
        PlayTranslateAnimation(resourceIcon, target, startPosition).Forget();

    public Task PlayTranslateAnimation(string resourceIcon, Node target) =>
        PlayTranslateAnimation(resourceIcon, target, _startVFXPosition.Position);

    public Task PlayTranslateAnimation(string resourceIcon, Node target, Vector3 startPosition) =>
        _transferAnimationFeature.Play(
            TransferAnimationType.ThreeIconsLine,
            resourceIcon,
            startPosition,
            target.Position,
            CancellationToken.None
        );
}

/// <summary>A currency that flies, with its icon and the point it leaves from.</summary>
public sealed record CurrencyAnimationData(string Id, string Icon, Vector3 StartPosition);

/// <summary>Where a currency's icons land.</summary>
public sealed record CurrencyAnimationTarget(string Id, Node Target);

/// <summary>Flies several currencies at once to their counters, then goes back to the screen before.</summary>
public sealed class ClaimRewardsAnimations : ViewModelBehaviour
{
    [Wired]
    internal float _animationDuration = 2;

    [Wired]
    internal ClaimRewardPopupVFXService _vfx = null!;

    [Wired]
    internal List<CurrencyAnimationTarget> _targets = [];

    [Wired]
    internal Node _defaultTarget = null!;

    [Inject]
    private readonly IViewStateMachine _viewStateMachine = null!;

    public async Task StartCollectAnimation(IReadOnlyList<CurrencyAnimationData> currencyAnimationInfo)
    {
        foreach (var currency in currencyAnimationInfo)
            _vfx.SpawnResourceCollectVFX(currency.Icon, GetTarget(currency.Id), currency.StartPosition);
        await Wait.Seconds(_animationDuration);
        await _viewStateMachine.BackToPrevious();
    }

    public Node GetTarget(string id)
    {
        if (_targets.Find(target => target.Id == id) is { } found)
            return found.Target;
        Log.Warning("[ClaimRewardsAnimations] Target with id: " + id + " not found");
        return _defaultTarget;
    }
}

/// <summary>The icon of a collected resource and the counter that it flies to, for the layout's effect.</summary>
public sealed class ClaimPopupCollectVFX : ViewModelBehaviour
{
    private string _resourceIcon = "";
    private string _headerTarget = "";

    public string ResourceIcon
    {
        get => _resourceIcon;
        private set => SetField(ref _resourceIcon, value);
    }

    public string HeaderTarget
    {
        get => _headerTarget;
        private set => SetField(ref _headerTarget, value);
    }

    public void SetData(string resourceIcon, string headerTarget)
    {
        ResourceIcon = resourceIcon;
        HeaderTarget = headerTarget;
    }
}
