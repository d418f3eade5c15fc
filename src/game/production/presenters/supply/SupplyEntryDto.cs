/*
 * Translates a ship model into the flags, timers and lists that the supply window binds to. Sync
 * tests the blocked flag, then the arrival timer, then the supply timer, and the first match
 * decides the state. Each branch writes all three state flags together, so no more than one of
 * them is true afterwards. Fill brings the resource or reward cards in line with the model's list.
 */
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.ViewLayer.PresentersLayer.Common;
using Tolvek.Rx;
using Tolvek.Rx.Collections;

namespace Quarrin.ViewLayer.PresentersLayer.Supply;

/// <summary>One supply ship as the supply window shows it: locked, on its way, taking resources, or paying out.</summary>
public sealed class SupplyEntryDto(ISupplyModel supplyModel, IAsyncAssets asyncAssets) : IDisposable
{
    private readonly ISupplyModel _supplyModel = supplyModel;
    private readonly IAsyncAssets _asyncAssets = asyncAssets;

    public ISupplyModel Model => _supplyModel;
    public ReactiveProperty<bool> IsBlockedByLevel { get; } = new();
    public ReactiveProperty<int> OpenOnLevel { get; } = new();
    public ReactiveProperty<bool> IsNotExist { get; } = new();
    public ReactiveProperty<TimeSpan> ArriveTimer { get; } = new();
    public ReactiveProperty<int> ArriveSpeedupPrice { get; } = new();
    public ReactiveProperty<bool> IsReadyToLoad { get; } = new();
    public ReactiveList<SupplyResourceDto> Resources { get; } = new();
    public ReactiveProperty<TimeSpan> SupplyTimer { get; } = new();
    public ReactiveProperty<bool> IsReadyToClaim { get; } = new();
    public ReactiveList<SupplyRewardDto> Rewards { get; } = new();

    /// <summary>Filled once, when the entry is made: a changed ship comes as a new entry.</summary>
    public void Sync(Quarrin.GameLogicLayer.Adapters.Supply.ISupplyAdapter adapter)
    {
        if (IsBlockedByLevel.Value)
        {
            OpenOnLevel.Value = _supplyModel.AvailableOnLevel;
            (IsNotExist.Value, IsReadyToLoad.Value, IsReadyToClaim.Value) = (false, false, false);
        }
        else if (_supplyModel.ArriveTimer is { } arrive)
        {
            ArriveSpeedupPrice.Value = adapter.GetSpeedUpPrice(_supplyModel);
            ArriveTimer.Value = arrive.TimeLeft;
            (IsNotExist.Value, IsReadyToLoad.Value, IsReadyToClaim.Value) = (true, false, false);
        }
        else if (_supplyModel.SupplyTimer is not { } supply)
        {
            // Neither timer is present here: the ship has arrived and is no longer taking
            // resources, so its rewards are what is left to show.
            Fill(Rewards, _supplyModel.Rewards, () => new SupplyRewardDto(_asyncAssets), (dto, model) => dto.Sync(model));
            (IsNotExist.Value, IsReadyToLoad.Value, IsReadyToClaim.Value) = (false, false, true);
        }
        else
        {
            Fill(Resources, _supplyModel.Resources, () => new SupplyResourceDto(_asyncAssets), (dto, model) => dto.Sync(model));
            // The negated pattern above failed, so supply is assigned and not null in this branch.
            SupplyTimer.Value = supply.TimeLeft;
            (IsNotExist.Value, IsReadyToLoad.Value, IsReadyToClaim.Value) = (false, true, false);
        }
    }

    public void Dispose() { }

    /// <summary>
    /// Matches cards to models by position: existing cards are synced again, missing ones are added
    /// and surplus ones removed. With 3 cards and 2 models, cards 0 and 1 are synced and card 2 is
    /// disposed and removed; an empty model list clears everything.
    /// </summary>
    private static void Fill<TDto, TModel>(
        ReactiveList<TDto> list,
        IReadOnlyList<TModel> models,
        Func<TDto> create,
        Action<TDto, TModel> sync
    )
        where TDto : IDisposable
    {
        for (var i = 0; i < models.Count; i++)
        {
            if (i < list.Count)
            {
                sync(list[i], models[i]);
                continue;
            }
            var dto = create();
            // Synced before it is added, so that observers of the list never receive an empty
            // card.
            sync(dto, models[i]);
            list.Add(dto);
        }
        // Trimming from the end leaves the positions of the cards synced above unchanged.
        while (list.Count > models.Count)
        {
            var last = list[^1];
            last.Dispose();
            list.RemoveAt(list.Count - 1);
        }
    }
}
