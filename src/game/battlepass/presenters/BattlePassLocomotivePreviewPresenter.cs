/*
 * Opens a reward locomotive in the depot under a separate view state and returns to the previous
 * view afterwards. A second presenter hands out locomotive type data, created once per type id,
 * with the rarity narrowed to the values that the cards tell apart.
 */
using Quarrin.Adapters.Trains;
using Quarrin.Adapters.Trains.Models;
using Quarrin.GameLogicLayer.Features.LocomotiveData;
using Quarrin.Presenters.Trains;
using Quarrin.ViewLayer.PresentersLayer.Services;

namespace Quarrin.Presenters.BattlePass;

/// <summary>Shows a reward locomotive in the depot as a preview, and back.</summary>
public interface IBattlePassLocomotivePreviewPresenter
{
    BattlePassLocomotivePreviewDto? BattlePassLocomotivePreview { get; }
    Task ShowLocomotivePreviewAsync(string locomotiveId);
    Task ClosePreviewAsync();
}

public sealed class BattlePassLocomotivePreviewPresenter(
    IUiViewSwitchService views,
    ILocomotiveDataAdapter locomotives,
    IDepotInteractionService depot
) : IBattlePassLocomotivePreviewPresenter
{
    public const string PreviewState = "locomotive_preview_battle_pass";

    /// <summary>
    /// Null until the first preview; closing leaves the last one in place.
    /// </summary>
    public BattlePassLocomotivePreviewDto? BattlePassLocomotivePreview { get; private set; }

    public async Task ShowLocomotivePreviewAsync(string locomotiveId)
    {
        // Set before the switch, so the data is ready when the preview state opens; the depot is
        // told only after that switch has finished.
        BattlePassLocomotivePreview = new(locomotives.GetLocomotiveModel(locomotiveId));
        await views.SwitchTo(PreviewState);
        await depot.ShowLocomotiveFromBattlePassWithPreloadRegion(locomotiveId);
    }

    public async Task ClosePreviewAsync()
    {
        // The view is left first, and the depot's locomotive is cleared only once the switch is
        // done.
        await views.SwitchToPrevious();
        depot.ClearUpgradeLocomotive();
    }
}

/// <summary>A locomotive type's rarity, for the cards that show it.</summary>
public sealed class LocomotiveTypeDto(ILocomotiveTypeModel model)
{
    /// <summary>
    /// Any rarity outside the three named becomes normal, so readers meet four values at most.
    /// </summary>
    public LocomotiveTypeRarity Rarity { get; } =
        model.Rarity is LocomotiveTypeRarity.Rare or LocomotiveTypeRarity.Epic or LocomotiveTypeRarity.Legendary
            ? model.Rarity
            : LocomotiveTypeRarity.Normal;
}

public interface ILocomotiveTypePresenter
{
    LocomotiveTypeDto GetLocomotiveTypeDto(string typeId);
}

public sealed class LocomotiveTypePresenter(ILocomotiveTypeDataAdapter types) : ILocomotiveTypePresenter
{
    private readonly Dictionary<string, LocomotiveTypeDto> _types = [];

    /// <summary>
    /// The assignment both stores and returns the new entry, so the adapter is asked once for each
    /// id; a lookup that throws stores nothing and is tried again next time.
    /// </summary>
    public LocomotiveTypeDto GetLocomotiveTypeDto(string typeId) =>
        _types.TryGetValue(typeId, out var type) ? type : _types[typeId] = new(types.GetLocomotiveTypeModel(typeId));
}
