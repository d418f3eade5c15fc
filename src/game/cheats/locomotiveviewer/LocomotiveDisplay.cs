/*
 * Shows one locomotive at a time through an interchangeable behaviour that wraps a depot view. The
 * controller takes the calls and passes them to LocomotiveDisplayService, which holds the chosen
 * locomotive, a show slot, an interact slot and the ids of regions already preloaded. A behaviour
 * puts itself into both slots through IBehaviourSelector. Choosing a locomotive or a behaviour
 * displays nothing by itself; a later Show or Interact does, and a locomotive must be chosen
 * before either.
 */
using Quarrin.DynamicContentFeature;
using Quarrin.GameLogicLayer.Features.LocomotiveData;
using Quarrin.Model.Configs;
using Quarrin.Presenters.Trains;
using Quarrin.Trains.Depot;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.LocomotivesViewDev;

public interface ILocomotiveDisplayController
{
    Task Interact();

    Task Show();

    void ChangeLocomotive(int locomotiveIndex);

    void ChangeBehaviour(IDisplayBehaviour displayBehaviour);
}

/// <summary>A way of showing a locomotive, as one of the depot's views does: it fills both of the selector's slots.</summary>
public interface IDisplayBehaviour
{
    string BehaviourName { get; }

    /// <summary>
    /// An implementation has to call both select methods, because a slot it skips keeps the
    /// previous behaviour.
    /// </summary>
    void Select(IBehaviourSelector displayService);
}

public interface IBehaviourSelector
{
    void SelectShowBehaviour(IShowBehaviour displayBehaviour);

    void SelectInteractBehaviour(IInteractBehaviour interactBehaviour);
}

/// <summary>
/// Dispose is called when the slot is given a new occupant, and the same object may sit in the
/// interact slot too, so it must tolerate repeated calls.
/// </summary>
public interface IShowBehaviour : IDisposable
{
    void Show(IDynamicContent dynamicContent);
}

public interface IInteractBehaviour : IDisposable
{
    Task Interact(LocomotiveConfig locomotiveConfig);
}

/// <summary>Shows the chosen locomotive in the chosen behaviour's view, preloading each region's models before its first show.</summary>
public sealed class LocomotiveDisplayService : IBehaviourSelector
{
    internal readonly IDynamicContentFeature _contentLoader;
    /// <summary>
    /// Ids are added only after a preload completes and are not removed, so a region loads once for
    /// the lifetime of this service.
    /// </summary>
    internal readonly HashSet<string> _preloadedRegions = [];
    internal LocomotiveConfig? _locomotiveConfig;
    internal IShowBehaviour? _showBehaviour;
    internal IInteractBehaviour? _interactBehaviour;

    public LocomotiveDisplayService(IDynamicContentFeature contentLoader, DefaultDisplayBehaviour defaultBehaviour)
    {
        // One default instance fills both slots directly, so a call made before any choice logs an
        // error instead of meeting an empty slot.
        _contentLoader = contentLoader;
        (_showBehaviour, _interactBehaviour) = (defaultBehaviour, defaultBehaviour);
    }

    public LocomotiveConfig? Locomotive
    {
        get => _locomotiveConfig;
        set => _locomotiveConfig = value;
    }

    public void SelectShowBehaviour(IShowBehaviour displayBehaviour)
    {
        // The old occupant is cleared before the new one is stored. Going from Upgrade to LootBox
        // disposes Upgrade twice, once per slot; selecting the same behaviour again disposes it
        // and keeps it, so it must still work afterwards.
        _showBehaviour?.Dispose();
        _showBehaviour = displayBehaviour;
    }

    public void SelectInteractBehaviour(IInteractBehaviour interactBehaviour)
    {
        _interactBehaviour?.Dispose();
        _interactBehaviour = interactBehaviour;
    }

    public async Task Show()
    {
        // The slot is read after the preload, so a behaviour chosen meanwhile is the one that
        // shows, while the locomotive stays the one captured at the start.
        if (await Prepared() is { } locomotive)
            _showBehaviour?.Show(locomotive);
    }

    public async Task Interact()
    {
        if (await Prepared() is not { } locomotive)
            return;
        // Interact always shows first, so the view holds this locomotive before its animation
        // starts, even if Show was not called.
        _showBehaviour?.Show(locomotive);
        if (_interactBehaviour is not null)
            await _interactBehaviour.Interact(locomotive);
    }

    /// <summary>
    /// Returns null when no locomotive is chosen, which makes both callers stop. A locomotive
    /// without a resolved region skips the preload and is still returned.
    /// </summary>
    private async Task<LocomotiveConfig?> Prepared()
    {
        if (_locomotiveConfig is not { } locomotive)
        {
            Log.Error("Select locomotive...");
            return null;
        }
        if (locomotive.Region?.Instance is { } region)
            await Preload(region);
        return locomotive;
    }

    /// <summary>Once per region; a failed preload leaves the region out, so that the next show tries again.</summary>
    private async Task Preload(RegionConfig region)
    {
        if (_preloadedRegions.Contains(region.Id))
            return;
        // The cast requires the injected content feature to implement IDynamicContentCache as
        // well; otherwise it throws at the first preload.
        await ((IDynamicContentCache)_contentLoader).Preload(region.Id);
        _preloadedRegions.Add(region.Id);
    }
}

public sealed class LocomotiveDisplayController(LocomotiveDisplayService displayService, IConfigService configService)
    : ILocomotiveDisplayController
{
    public Task Show() => displayService.Show();

    public Task Interact() => displayService.Interact();

    /// <summary>
    /// The index is a position in the configured locomotives. Only the selection changes here; the
    /// view keeps its content until the next Show or Interact.
    /// </summary>
    public void ChangeLocomotive(int locomotiveIndex) =>
        displayService.Locomotive = configService.Get<LocomotiveConfig>()[locomotiveIndex];

    /// <summary>
    /// The behaviour fills the slots itself, so a new kind of view needs no change here.
    /// </summary>
    public void ChangeBehaviour(IDisplayBehaviour displayBehaviour) => displayBehaviour.Select(displayService);
}

/// <summary>The behaviour before one is chosen: it shows nothing and says so.</summary>
public sealed class DefaultDisplayBehaviour : IDisplayBehaviour, IShowBehaviour, IInteractBehaviour
{
    public string BehaviourName => "None";

    public void Select(IBehaviourSelector displayService)
    {
        displayService.SelectInteractBehaviour(this);
        displayService.SelectShowBehaviour(this);
    }

    public void Show(IDynamicContent dynamicContent) => Log.Error("Select behaviour");

    public Task Interact(LocomotiveConfig locomotiveConfig)
    {
        Log.Error("Select behaviour");
        return Task.CompletedTask;
    }

    /// <summary>
    /// Holds no view, so leaving the default behaviour has nothing to clear.
    /// </summary>
    public void Dispose() { }
}

/// <summary>The depot's upgrade view: its interact starts the upgrade and does not wait for it.</summary>
public sealed class UpgradeDisplayBehaviour(ILocomotivesUpgradeViewFeature upgradeView)
    : IDisplayBehaviour,
        IShowBehaviour,
        IInteractBehaviour
{
    public string BehaviourName => "Upgrade";

    public void Select(IBehaviourSelector displayService)
    {
        displayService.SelectInteractBehaviour(this);
        displayService.SelectShowBehaviour(this);
    }

    public void Show(IDynamicContent dynamicContent) => upgradeView.Show(dynamicContent);

    public Task Interact(LocomotiveConfig locomotiveConfig)
    {
        upgradeView.PlayUpgradeAnimation();
        return Task.CompletedTask;
    }

    public void Dispose() => upgradeView.Clear();
}

/// <summary>The depot's view of a locomotive won from a box: its interact plays the grant to its end.</summary>
public sealed class LootBoxDisplayBehaviour(ILocomotivesLootBoxViewFeature lootBoxView)
    : IDisplayBehaviour,
        IShowBehaviour,
        IInteractBehaviour
{
    public string BehaviourName => "LootBox";

    public void Select(IBehaviourSelector displayService)
    {
        displayService.SelectInteractBehaviour(this);
        displayService.SelectShowBehaviour(this);
    }

    public void Show(IDynamicContent dynamicContent) => lootBoxView.Show(dynamicContent);

    /// <summary>
    /// Hands back the view's own task, so the service's Interact completes only when that task
    /// does.
    /// </summary>
    public Task Interact(LocomotiveConfig locomotiveConfig) => lootBoxView.PlayGrantAnimation(locomotiveConfig);

    public void Dispose() => lootBoxView.Clear();
}
