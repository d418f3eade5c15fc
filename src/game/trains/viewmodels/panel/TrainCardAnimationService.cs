using Quarrin.Adapters.Production;
using Quarrin.Model.Configs;
using Quarrin.UiLibrary;
using Quarrin.UiLibrary.Animations;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Quarrin.Views.Orders;
using Tolvek.Core.Optional.Configs;
using Tolvek.Engine.Animation;

namespace Quarrin.Views.Trains.Panel;

/// <summary>The train panel's animations: it opens and closes, and a collected load flies from its card to the storage or its currency.</summary>
public sealed class TrainCardAnimationService : BaseAnimationViewModel<TrainCardPanel>
{
    [Inject]
    private readonly IStorageAdapter _storehouse = null!;

    [Inject]
    private readonly ITransferAnimationFeature _transferAnimationFeature = null!;

    [Inject]
    private readonly IConfigService _configService = null!;

    [Wired]
    internal Animator? panelAnimator;

    [Wired]
    internal string expandTrigger = "Expanded";

    /// <summary>Where a resource lands, with its pulse.</summary>
    [Wired]
    internal Node? _storageButton;

    [Wired]
    internal Node? _storageScale;

    /// <summary>The HUD's currency counters, each a child named after its currency.</summary>
    [Wired]
    internal Node? _currencyPanel;

    public void UpdateExpand(bool isExpanded) => panelAnimator?.SetBool(expandTrigger, isExpanded);

    /// <summary>Puts the panel's current state at its end at once.</summary>
    public void SkipAnimation()
    {
        if (panelAnimator is null)
            return;
        panelAnimator.Play(panelAnimator.GetState(0).Name, 0, 1);
    }

    public async Task PlayAnimation(EventClickData clickData, TrainPanelItemViewModel view)
    {
        List<Task> waits = [];
        var resourceId = view.Model.ResourceId;
        if (_storehouse.IsResource(resourceId))
        {
            if (_storageScale is not null)
                waits.Add(AnimationService.SetBoolMotionParameter(_storageScale));
            if (_storageButton is not null)
                await PlayTranslateAnimation(clickData, _storageButton);
        }
        else if (
            _configService.Get<BaseConfigData>(resourceId) is CurrencyConfig currency
            && _currencyPanel?.Find(currency.Id) is { } counter
        )
            await PlayTranslateAnimation(clickData, counter);
        waits.Add(view.PlayCollect());
        await Task.WhenAll(waits);
    }

    public Task PlayTranslateAnimation(EventClickData clickData, Node target) =>
        _transferAnimationFeature.Play(
            TransferAnimationType.ThreeIconsLine,
            clickData.ResourceIconPath,
            clickData.SourceTransform.Position,
            target.Position,
            CancellationToken.None
        );
}
