using Quarrin.UiLibrary;
using Quarrin.ViewLayer.PresentersLayer.Supply;
using Quarrin.ViewLayer.ViewCommon;
using Tolvek.Core.Ui;

namespace Quarrin.Views.ViewModels.Supply;

/// <summary>A ship that takes resources: its time left and a slot for each resource.</summary>
public sealed class ShipLoadViewModel : Component
{
    [Wired]
    internal CollectionContainer resourcesContainer = null!;

    [Wired]
    internal LocalizedProperty leaveTimerText = null!;

    public void Subscribe(SubscriptionHandler handler, SupplyEntryDto entry)
    {
        handler.BindActivity(entry.IsReadyToLoad, Node);
        handler.BindToText(entry.SupplyTimer, leaveTimerText);
        handler.Bind(entry.Resources, resourcesContainer);
    }
}
