using Quarrin.ViewLayer.PresentersLayer.Supply;
using Quarrin.ViewLayer.ViewCommon;
using Tolvek.Core.Ui;

namespace Quarrin.Views.ViewModels.Supply;

/// <summary>A ship that the player's level has not opened: the level that opens it.</summary>
public sealed class ShipBlockedByLevelViewModel : Component
{
    [Wired]
    internal LocalizedProperty blockedByLevelText = null!;

    public void Subscribe(SubscriptionHandler handler, SupplyEntryDto entry)
    {
        handler.BindActivity(entry.IsBlockedByLevel, Node);
        handler.BindToText(entry.OpenOnLevel, blockedByLevelText);
    }
}
