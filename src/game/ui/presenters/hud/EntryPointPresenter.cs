/*
 * Keeps one reactive on/off flag per HUD entry point, so that the code which reveals a control and
 * the view which shows it meet on the same object, whichever asks first.
 */
using Tolvek.Rx;

namespace Quarrin.ViewLayer.PresentersLayer.EntryPoints;

public enum EntryPoint
{
    OrderList,
    Storage,
    LocomotiveList,
    Station,
    Store,
    WorldMap,
    Expansion,
    DailyRewards,
    Avatar,
    Drivers,
    Settings,
    SeasonPass,
    BattlePass,
    Observation,
    GameHud,
}

public sealed class EntryPointDto
{
    public ReactiveProperty<bool> IsActive { get; } = new(false);
}

public interface IEntryPointPresenter
{
    EntryPointDto GetEntryPoint(EntryPoint point);
}

/// <summary>The switches by which the tutorial reveals the HUD's controls. All start off.</summary>
public sealed class EntryPointPresenter : IEntryPointPresenter
{
    private readonly Dictionary<EntryPoint, EntryPointDto> _points = [];

    /// <summary>
    /// The first call for Station stores a new dto and returns it through the assignment; the
    /// second returns that same dto.
    /// </summary>
    public EntryPointDto GetEntryPoint(EntryPoint point) =>
        _points.TryGetValue(point, out var dto) ? dto : _points[point] = new();
}
