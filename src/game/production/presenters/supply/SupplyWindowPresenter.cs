/*
 * Keeps a list of ship entries that follows the adapter's supplies and turns the player's clicks
 * into use case calls. CreateDto builds and fills an entry for each ship model. The cards for
 * resources and rewards do not know their ship, so LoadResources and ClaimReward search the
 * entries for it through ShipOf before they call their use case.
 */
using Quarrin.Enums;
using Quarrin.GameLogicLayer.Adapters.Supply;
using Quarrin.ViewLayer.PresentersLayer.Common;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Tolvek.Rx.Collections;

namespace Quarrin.ViewLayer.PresentersLayer.Supply;

/// <summary>The supply window: the ships, and the player's loading, claiming and speeding up.</summary>
public interface ISupplyWindowPresenter
{
    IReactiveList<SupplyEntryDto> Supplies { get; }
    Task LoadResources(SupplyResourceDto dto);
    Task ClaimReward(SupplyRewardDto dto);
    Task SpeedUpShipArriveTimer(SupplyEntryDto dto);
    void Close();
}

public sealed class SupplyWindowPresenter : ISupplyWindowPresenter, IDisposable
{
    private readonly IUiViewSwitchService _viewSwitchService;
    private readonly IAsyncAssets _asyncAssets;
    private readonly ISupplyAdapter _supplyAdapter;
    private readonly ISupplyLoadResourceUseCase _loadResourceUseCase;
    private readonly ISupplyClaimRewardUseCase _claimRewardUseCase;
    private readonly ISupplySpeedUpShipArriveTimerUseCase _speedUpUseCase;
    private readonly IReactiveListView<SupplyEntryDto> _supplies;

    public SupplyWindowPresenter(
        IUiViewSwitchService viewSwitchService,
        IAsyncAssets asyncAssets,
        ISupplyAdapter supplyAdapter,
        ISupplyLoadResourceUseCase loadResourceUseCase,
        ISupplyClaimRewardUseCase claimRewardUseCase,
        ISupplySpeedUpShipArriveTimerUseCase speedUpUseCase
    )
    {
        _viewSwitchService = viewSwitchService;
        _asyncAssets = asyncAssets;
        _supplyAdapter = supplyAdapter;
        _loadResourceUseCase = loadResourceUseCase;
        _claimRewardUseCase = claimRewardUseCase;
        _speedUpUseCase = speedUpUseCase;
        // CreateDto needs _asyncAssets and _supplyAdapter, so the view is created after both are
        // set.
        _supplies = supplyAdapter.Supplies.CreateView(CreateDto);
    }

    public IReactiveList<SupplyEntryDto> Supplies => _supplies;

    public async Task LoadResources(SupplyResourceDto dto)
    {
        Log.Info("[SUPPLY] Click load resource");
        // Uses the flag from the card's last Sync, not a fresh count. When it is false the player
        // is sent to the supply window and the load use case is not run.
        if (!dto.IsEnoughResource.Value)
        {
            await _viewSwitchService.SwitchTo(ViewStates.SupplyWindow);
            return;
        }
        await _loadResourceUseCase.Execute(ShipOf(entry => entry.Resources.Contains(dto)), dto.Model);
    }

    public async Task ClaimReward(SupplyRewardDto dto)
    {
        Log.Info("[SUPPLY] Click claim reward");
        await _claimRewardUseCase.Execute(ShipOf(entry => entry.Rewards.Contains(dto)), dto.Model);
    }

    public async Task SpeedUpShipArriveTimer(SupplyEntryDto dto)
    {
        Log.Info("[SUPPLY] Click speed up");
        // An entry carries its own ship model, so no search is needed here.
        await _speedUpUseCase.Execute(dto.Model);
    }

    public void Close()
    {
        Log.Info("[SUPPLY] Click close");
        _viewSwitchService.SwitchToPrevious().Forget();
    }

    public void Dispose() => _supplies.Dispose();

    /// <summary>
    /// Cards are matched by identity, as they define no equality of their own. The card must belong
    /// to an entry in the current list: First throws InvalidOperationException when none holds it,
    /// for instance after its ship's entry has been replaced.
    /// </summary>
    private GameLogicLayer.Adapters.Hierarchical.ISupplyModel ShipOf(Func<SupplyEntryDto, bool> holds) =>
        _supplies.First(holds).Model;

    private SupplyEntryDto CreateDto(GameLogicLayer.Adapters.Hierarchical.ISupplyModel model)
    {
        var entry = new SupplyEntryDto(model, _asyncAssets);
        // Synced before it is returned, so the entry enters the list with its state already
        // filled.
        entry.Sync(_supplyAdapter);
        return entry;
    }
}
