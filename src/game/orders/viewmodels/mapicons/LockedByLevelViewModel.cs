/*
 * Shows the level a pin waits for and an optional bubble that a tap opens or folds. The caller's
 * Setup ties the level texts and the drag event to its own handler, while the tap listener is
 * added once in Awake.
 */
using Quarrin.ViewLayer.ViewCommon;
using Tolvek.Core.Optional.SceneTouching;
using Tolvek.Core.Ui;
using Tolvek.Rx;

namespace Quarrin.ViewLayer.ViewModelsLayer.OrderViewModels;

/// <summary>The level that a pin waits for; its bubble of explanation folds when the map is dragged.</summary>
public sealed class LockedByLevelViewModel : ViewModelBehaviour
{
    [Wired]
    internal LocalizedProperty _requiredLevel = null!;

    [Wired]
    internal LocalizedProperty? _requiredLevelBubbleDesc;

    [Wired]
    internal Node? _expandPanelView;

    [Wired]
    internal Button? _expandPanelClickZone;

    protected override void Awake()
    {
        if (_expandPanelClickZone is not null)
            _expandPanelClickZone.OnClick.AddListener(Toggle);
    }

    public void Setup(SubscriptionHandler handler, ITouchInputService inputService, IReactiveProperty<int> requiredLevel)
    {
        handler.Subscribe(
            requiredLevel,
            level =>
            {
                // The bubble text is optional and the short label is not, so only the first call
                // is guarded.
                _requiredLevelBubbleDesc?.AddArgs(level).Build();
                _requiredLevel.AddArgs(level).Build();
            }
        );
        handler.Bind(inputService.OnBeginDragEvent, Fold);
    }

    /// <summary>
    /// Folding here means a pin that is shown again starts with its bubble closed.
    /// </summary>
    protected override void OnDisable() => Fold();

    private void Toggle() => _expandPanelView?.SetActive(_expandPanelView.ActiveSelf is false);

    private void Fold() => _expandPanelView?.SetActive(false);
}
