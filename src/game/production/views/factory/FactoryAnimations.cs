/*
 * Listens to the selected factory's events while enabled and answers each with slot movement,
 * flying resources and triggers for the window. Adding or finishing only notes that the conveyor
 * is due to move; the next start or error event carries that move out through MoveIntoFactory.
 * Collecting and removing shift the remaining slots and count the storage header up to its present
 * total. The production view is refreshed at once after an error or a finish, but only after a
 * delay following a start.
 */
using Quarrin.Adapters.Production;
using Quarrin.Model.Configs;
using Quarrin.Model.Providers;
using Quarrin.UiLibrary.Animations;
using Quarrin.Views.Services;
using Quarrin.Views.UiWindows;
using Quarrin.Views.ViewModels.Factories;
using Tolvek.Core.Optional.Configs;
using FactoryItem = Quarrin.Model.Items.Factory;

namespace Quarrin.Views.ViewModels;

/// <summary>
/// Turns the factory's events into motion: it moves the slots along the conveyor, flies resources between slots and storage,
/// counts the storage up, and tells the window when its production display is to change.
/// </summary>
public sealed class FactoryAnimations : BaseAnimationViewModel<FactoryWindow>
{
    [Inject]
    private readonly IFactoryProvider _factoryProvider = null!;

    [Inject]
    private readonly IStorageAdapter _storageAdapter = null!;

    [Inject]
    private readonly IConfigService _configService = null!;

    [Wired]
    internal FactoryVFXService vfx = null!;

    [Wired]
    internal FactoryInputPanel inputPanel = null!;

    [Wired]
    internal FactoryOutputPanel outputPanel = null!;

    [Wired]
    internal StorageHeaderPanel _storagePanel = null!;

    [Wired]
    internal float startProcessDelay = 2.0f;

    /// <summary>
    /// Says that the input conveyor owes a step. OnFinish sets it, OnAdd sets it when no input slot
    /// was processing and clears it otherwise, and MoveIntoFactory uses it up.
    /// </summary>
    private bool _changeProcess;
    /// <summary>
    /// Set when OnAdd has already sent the resource into the factory, so that the following
    /// MoveIntoFactory does not send it a second time.
    /// </summary>
    private bool _onAddLock;
    /// <summary>
    /// OnEnable leaves early when no factory is selected, so OnDisable needs to know whether there
    /// are handlers to take off.
    /// </summary>
    private bool _subscribed;
    private FactoryItem? _factory;

    public BindableTrigger OnStartFactoryProcess { get; } = new();
    public BindableTrigger OnEndFactoryProcess { get; } = new();
    public BindableTrigger OnErrorFactoryProcess { get; } = new();

    public RequiredSlotViewTemplate? LastInputSlot => inputPanel.GetLastProcessingInputSlot();
    public FactorySlotViewModelTemplate? FirstOutputSlot => outputPanel.GetFirstBusyOutputSlot();
    public IEnumerable<FactorySlotViewModelTemplate> CompletedProductionSlots => outputPanel.GetCompletedProductionSlots();

    protected override void OnEnable()
    {
        var factoryId = _factoryProvider.SelectedFactoryId;
        if (string.IsNullOrEmpty(factoryId))
            return;
        _factory = _factoryProvider.GetFactoryItem(factoryId);
        _factoryProvider.OnAddResource += OnAdd;
        _factoryProvider.OnErrorProcess += OnError;
        _factoryProvider.OnStartProcess += OnStart;
        _factoryProvider.OnFinishProcess += OnFinish;
        _factoryProvider.OnCollectResource += OnCollect;
        _factoryProvider.OnRemoveResource += OnRemove;
        _subscribed = true;
    }

    protected override void OnDisable()
    {
        if (!_subscribed)
            return;
        _factoryProvider.OnAddResource -= OnAdd;
        _factoryProvider.OnErrorProcess -= OnError;
        _factoryProvider.OnStartProcess -= OnStart;
        _factoryProvider.OnFinishProcess -= OnFinish;
        _factoryProvider.OnCollectResource -= OnCollect;
        _factoryProvider.OnRemoveResource -= OnRemove;
        _subscribed = false;
    }

    /// <summary>
    /// Start and error both come here, and the flag lets just one of them move the conveyor for
    /// each add or finish. The flight needs a non-empty ProcessId, but the processing slots move
    /// even without it.
    /// </summary>
    private void MoveIntoFactory()
    {
        if (!_changeProcess)
            return;
        _changeProcess = false;
        if (!_onAddLock && _factory?.ProcessId is { Length: > 0 } processId)
            vfx.SpawnToFactoryVFX(processId);
        _onAddLock = false;
        foreach (var slot in inputPanel.InputSlots.OfType<RequiredSlotViewTemplate>().Where(slot => slot.IsProcessing))
            slot.SetMoveRight();
    }

    private void OnAdd()
    {
        // Read once before any slot is touched, so that the decisions below all rest on the state
        // before the add. With an idle conveyor the resource goes straight to the factory;
        // otherwise it joins the queue behind the others.
        var queued = inputPanel.AnyIsProcessing;
        if (!queued && !string.IsNullOrWhiteSpace(_factory?.ProcessId))
        {
            vfx.SpawnToFactoryAddVFX(_factory.ProcessId);
            inputPanel.GetFirst()?.SetFirstSlotActive();
            _onAddLock = true;
        }
        if (queued)
            LastInputSlot?.SetAddToInputConveyor();
        _changeProcess = !queued;
    }

    private void OnStart() => StartSequence().Forget();

    private async Task StartSequence()
    {
        MoveIntoFactory();
        OnStartFactoryProcess.Set();
        await Wait.Seconds(startProcessDelay);
        // The window may have been closed during the wait, and then there is no view left to
        // refresh.
        if (this.IsAlive())
            ViewModel.UpdateProductionView();
    }

    private void OnError()
    {
        MoveIntoFactory();
        OnErrorFactoryProcess.Set();
        ViewModel.UpdateProductionView();
    }

    private void OnFinish(string factoryId)
    {
        // The event names its factory, so a finish in a factory other than the one on show is
        // ignored.
        if (factoryId != _factory?.Id)
            return;
        FirstOutputSlot?.SetAddToOutputConveyor();
        foreach (var slot in CompletedProductionSlots)
            slot.SetMoveRight();
        OnEndFactoryProcess.Set();
        _changeProcess = true;
        ViewModel.UpdateProductionView();
    }

    private void OnCollect(int slotIndex, string resourceId)
    {
        vfx.SpawnResourceCollectVFXRight(slotIndex, resourceId);
        // Closes the gap at the collected slot: collecting index 1 moves the busy slots from 1
        // upwards and leaves slot 0 in place.
        foreach (var slot in outputPanel.OutputSlots.OfType<FactorySlotViewModelTemplate>())
            if (slot.Index >= slotIndex && slot.IsProcessing)
                slot.SetMoveLeft();
        // The count ends at the present total and starts one pack lower: with a total of 50 and a
        // pack of 10 it runs from 40 to 50. An unknown resource gives a pack of 0, so both ends
        // are equal.
        var pack = _configService.Get<ResourceConfig>(resourceId)?.PackCapacity ?? 0;
        _storagePanel.ShowAnimation(_storageAdapter.TotalCount - pack, _storageAdapter.TotalCount);
    }

    private void OnRemove(int index, string resourceId)
    {
        vfx.SpawnResourceCollectVFXLeft(index, resourceId);
        foreach (var slot in inputPanel.InputSlots.OfType<RequiredSlotViewTemplate>())
            if (slot.Index >= index && slot.IsProcessing)
                slot.SetMoveRightDelay();
        // Removing a queued product counts its ingredients rather than the product: a recipe that
        // takes 3 and 2 per pack, with a total of 50, counts from 45 to 50.
        var inputs = _configService.Get<ResourceConfig>(resourceId)?.ConsumptionPerPack.Sum() ?? 0;
        _storagePanel.ShowAnimation(_storageAdapter.TotalCount - inputs, _storageAdapter.TotalCount);
    }
}
