/*
 * Tells the view whether the selected factory's queue is full, and opens the recipes popup on a
 * click if it is not. Both paths use HasRoom, and the click checks again rather than rely on the
 * flag from the last Update.
 */
using Quarrin.FactoryFeature.Impl;
using Quarrin.Model.Items;
using Quarrin.Model.Providers;
using Tolvek.Core.Ui;

namespace Quarrin.Views.ViewModels.Factories;

/// <summary>The factory window's button to its recipes; a full queue opens nothing, and the button shows it so.</summary>
public sealed class GoToFactoryRecipesViewModel : ViewModelBehaviour
{
    [Inject]
    private readonly IFactoryProvider _factoryProvider = null!;

    private bool _isQueueFull;

    public bool IsQueueFull
    {
        get => _isQueueFull;
        private set => SetField(ref _isQueueFull, value);
    }

    public void ShowFactoryRecipesClicked()
    {
        var factoryId = _factoryProvider.SelectedFactoryId;
        if (HasRoom(_factoryProvider.GetFactoryItem(factoryId)))
            FactoryFeatureEvents.ShowFactoryRecipesPopup.Fire(factoryId!);
    }

    protected override void Update()
    {
        // With no factory found, the flag keeps its last value.
        if (_factoryProvider.GetFactoryItem(_factoryProvider.SelectedFactoryId) is { } factory)
            IsQueueFull = !HasRoom(factory);
    }

    /// <summary>
    /// With 3 places, 2 queued products leave room and 3 do not; a null factory has none.
    /// </summary>
    private static bool HasRoom(Factory? factory) => factory is not null && factory.QueueSlots.Count < factory.Config.QueueSlots;
}
