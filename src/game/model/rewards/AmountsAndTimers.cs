/*
 * Holds the raw pairs of a price or reward cell and the totals and timer lists worked out from
 * them. Only the pairs are serialized, so after loading the rest stays empty until a subclass's
 * PostParse calls Init and walks the pairs again. Builders skip the parsing and hand their
 * collections to AddAll instead.
 */
using Newtonsoft.Json;

namespace Quarrin.Model.Impl;

/// <summary>What prices and rewards share: the pairs of their cell, which alone are stored, and the amounts and timers read from them.</summary>
public abstract class AmountsAndTimers
{
    private readonly Dictionary<string, int> _countable = [];
    private readonly List<string> _addTimers = [];
    private readonly List<string> _removeTimers = [];

    public Dictionary<string, string> parsedData = [];

    [JsonIgnore]
    public IReadOnlyDictionary<string, int> Countable => _countable;

    [JsonIgnore]
    public IReadOnlyList<string> AddTimers => _addTimers;

    [JsonIgnore]
    public IReadOnlyList<string> RemoveTimers => _removeTimers;

    /// <summary>
    /// Leaves parsedData alone, so parsing the same pairs a second time gives the same amounts
    /// instead of doubling them.
    /// </summary>
    public virtual void Init()
    {
        _countable.Clear();
        _addTimers.Clear();
        _removeTimers.Clear();
    }

    /// <summary>
    /// Amounts under one id add up: 5 and then 3 give 8.
    /// </summary>
    public void AddCountable(string id, int amount) => _countable[id] = _countable.GetValueOrDefault(id) + amount;

    public void AddTimerToSetup(string timerId)
    {
        if (!_addTimers.Contains(timerId))
            _addTimers.Add(timerId);
    }

    public void AddTimerToRemove(string timerId)
    {
        if (!_removeTimers.Contains(timerId))
            _removeTimers.Add(timerId);
    }

    public void EnsureCapacityCountable(int count) => _countable.EnsureCapacity(count);

    public void EnsureCapacityAddTimers(int count) => _addTimers.EnsureCapacity(count);

    public void EnsureCapacityRemoveTimers(int count) => _removeTimers.EnsureCapacity(count);

    /// <summary>Takes the pair when it starts or stops a timer.</summary>
    private protected bool TryAddTimer(string key, string timerId)
    {
        // The timer id is the pair's value, not its key. False means that nothing was stored and
        // the caller must handle the pair.
        if (key == "add_timer")
            AddTimerToSetup(timerId);
        else if (key == "remove_timer")
            AddTimerToRemove(timerId);
        else
            return false;
        return true;
    }

    /// <summary>Takes over what a builder has collected.</summary>
    internal void AddAll(Dictionary<string, int> countable, List<string> addTimers, List<string> removeTimers)
    {
        EnsureCapacityCountable(countable.Count);
        EnsureCapacityAddTimers(addTimers.Count);
        EnsureCapacityRemoveTimers(removeTimers.Count);
        // Entries are copied one by one, so the builder may clear its collections afterwards, and
        // repeated timer ids are dropped on the way.
        foreach (var (id, amount) in countable)
            AddCountable(id, amount);
        foreach (var id in addTimers)
            AddTimerToSetup(id);
        foreach (var id in removeTimers)
            AddTimerToRemove(id);
    }
}
