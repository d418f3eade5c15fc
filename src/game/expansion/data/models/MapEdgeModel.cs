/*
 * Mirrors one map edge of the server: its id, its state and a progress entry for each clan. Update
 * matches the incoming clans to the held ones by clan id, so a clan that stays keeps its model
 * object and its subscribers. The dictionary serves that lookup and the reactive list serves the
 * watchers; both hold the same objects and must change together. The edge raises its own event for
 * a new id or state alone, while a clan that joins or leaves shows in the list.
 */
using Quarrin.GameLogicLayer.Adapters.Expansions.Model;
using Tolvek.Core;
using Tolvek.Rx.Collections;
using Tolvek.Server.Internal;

namespace Quarrin.DataLayer.Expansion.Models;

/// <summary>A road as the server's map edge describes it. The progress items announce their own changes.</summary>
public sealed class MapEdgeModel : IMapEdgeModel
{
    private readonly Dictionary<string, MapEdgeCorporationProgressModel> _progress = [];
    private readonly ReactiveList<IMapEdgeCorporationProgressModel> _list = [];
    private string _id = "";
    private ExpansionMapEdgeState _state;

    public event Action? UpdateEvent;

    public string Id => _id;
    public ExpansionMapEdgeState State => _state;
    public IReactiveList<IMapEdgeCorporationProgressModel> CorporationsProgress => _list;

    public void Update(ExpansionMapEdge mapEdge)
    {
        var changed = DataExtensions.SetField(ref _id, mapEdge.Id);
        var status = (int)mapEdge.Status;
        // Checked before the cast, because C# casts any int to an enum without complaint: a 3
        // would be stored as a state. The throw leaves the held state and progress untouched.
        if (status is < 0 or > 2)
            throw new UnexpectedAnswerException($"Unexpected expansion map edge state: {status}");
        changed |= DataExtensions.SetField(ref _state, (ExpansionMapEdgeState)status);

        var incoming = mapEdge.ClansProgress ?? [];
        // A missing progress list counts as empty, so every held clan is removed. ToList ends the
        // query before the loop changes the dictionary.
        foreach (var gone in _progress.Keys.Where(id => incoming.All(item => item.ClanId != id)).ToList())
        {
            _list.Remove(_progress[gone]);
            _progress.Remove(gone);
        }
        foreach (var item in incoming)
        {
            if (!_progress.TryGetValue(item.ClanId, out var model))
            {
                model = new MapEdgeCorporationProgressModel();
                // Filled before it is stored: the key is read from the model, and the list's
                // watchers meet a complete entry.
                model.Update(item.ClanId, item.TargetValue, item.CurrentValue);
                _progress[model.CorporationId] = model;
                _list.Add(model);
                continue;
            }
            model.Update(item.ClanId, item.TargetValue, item.CurrentValue);
        }
        if (changed)
            ModelEvents.Raise(UpdateEvent, $"[MapEdgeModel] Expansion map edge '{_id}' model updated");
    }
}

/// <summary>One clan's progress on a map edge.</summary>
public sealed class MapEdgeCorporationProgressModel : IMapEdgeCorporationProgressModel
{
    private string _corporationId = "";
    private int _targetValue;
    private int _currentValue;

    public event Action? UpdateEvent;

    public string CorporationId => _corporationId;
    public int TargetValue => _targetValue;
    public int CurrentValue => _currentValue;

    public void Update(string corporationId, int targetValue, int currentValue)
    {
        // The three calls are arguments, so all of them run and store their field before the
        // results are combined. Joined with ||, a new target would keep the current value from
        // being stored.
        var changed = DataExtensions.Any(
            DataExtensions.SetField(ref _corporationId, corporationId),
            DataExtensions.SetField(ref _targetValue, targetValue),
            DataExtensions.SetField(ref _currentValue, currentValue)
        );
        if (changed)
            ModelEvents.Raise(
                UpdateEvent,
                $"[MapEdgeCorporationProgressModel] Edge progress for corporation '{_corporationId}' updated"
            );
    }
}
