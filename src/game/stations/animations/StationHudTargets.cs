using Quarrin.StationReward;
using Quarrin.ViewLayer.ViewServices.TransferAnimationFeature;
using Quarrin.Views.Currencies;
using Quarrin.Views.UiWindows;
using Quarrin.Views.ViewModels;
using Quarrin.Widgets;

namespace Quarrin.StationAnimations;

/// <summary>The HUD's landing points for what flies off the station: currency counters, the storage button and the catch-all target.</summary>
public sealed class StationHudTargets(IWidgetsFeature widgetsFeature, TransferPointViewModelProvider points)
{
    /// <summary>The id of the HUD's storage button among the flights' landing points.</summary>
    public const string StorageTargetId = "Storage";

    private Node? HudNode => widgetsFeature.GetWidget<GameHud>()?.Node;

    /// <summary>The first active panel, in order, that shows the currency; looked up when needed, as the HUD's parts start hidden.</summary>
    public CurrencyElementTemplate? FindCurrencyElement(string id)
    {
        if (HudNode is not { } hud)
            return null;
        foreach (var panel in hud.GetAllInChildren<CurrencyPanel>(includeInactive: true))
            if (panel.Node.ActiveInHierarchy && panel.TryGetElement(id, out var element) && element is not null)
                return element;
        return null;
    }

    public Node? Storage => points.GetTargetView(StorageTargetId)?.VfxPosition;

    /// <summary>The HUD's storage button with its counter, while the player can see it.</summary>
    public StorageButtonViewModel? StorageButton =>
        HudNode?.GetInChildren<StorageButtonViewModel>(includeInactive: true) is { Node.ActiveInHierarchy: true } button
            ? button
            : null;

    public Node? RewardTarget => HudNode?.GetInChildren<RewardAnimationTarget>(includeInactive: true)?.Target;
}
