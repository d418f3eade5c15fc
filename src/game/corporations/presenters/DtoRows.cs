namespace Quarrin.ViewLayer.PresentersLayer.Corporations;

/// <summary>
/// The rows of a clan list, kept by their models' ids: a row is made and filled when its model comes, filled again on each
/// update of the model, and disposed when the model goes. Those changes only mark the list; <see cref="Rebuild"/> then lays
/// the rows out in the models' order.
/// </summary>
internal sealed class DtoRows<TModel, TDto>
    where TModel : class
    where TDto : class, IDisposable
{
    private readonly Dictionary<string, (TDto Dto, TModel Model)> _map = [];
    private readonly List<TDto> _list = [];
    private readonly Func<TModel, string> _id;
    private readonly Func<TModel, TDto> _make;
    private readonly Action<TModel, TDto> _fill;
    private readonly Action<TModel, Action<TModel>> _hook;
    private readonly Action<TModel, Action<TModel>> _unhook;
    private readonly Action<TModel> _onUpdate;

    /// <param name="hook">Adds the handler to the model's update event; <paramref name="unhook"/> removes it.</param>
    public DtoRows(
        Func<TModel, string> id,
        Func<TModel, TDto> make,
        Action<TModel, TDto> fill,
        Action<TModel, Action<TModel>> hook,
        Action<TModel, Action<TModel>> unhook
    )
    {
        (_id, _make, _fill, _hook, _unhook) = (id, make, fill, hook, unhook);
        _onUpdate = Refill;
    }

    /// <summary>A row came or went since the last rebuild.</summary>
    public bool Changed { get; set; }

    /// <summary>The rows as laid out by the last rebuild.</summary>
    public IReadOnlyList<TDto> List => _list;

    /// <summary>Every row, laid out or not yet.</summary>
    public IEnumerable<TDto> All => _map.Values.Select(entry => entry.Dto);

    public void Insert(TModel model)
    {
        var id = _id(model);
        if (_map.Remove(id, out var previous))
            Release(previous);
        var dto = _make(model);
        _map[id] = (dto, model);
        _fill(model, dto);
        _hook(model, _onUpdate);
        Changed = true;
    }

    public void Remove(TModel model)
    {
        if (!_map.Remove(_id(model), out var entry))
            return;
        Release(entry);
        Changed = true;
    }

    /// <summary>Disposes every row; the laid-out list stays until the next rebuild.</summary>
    public void RemoveAll()
    {
        if (_map.Count == 0)
            return;
        foreach (var entry in _map.Values)
            Release(entry);
        _map.Clear();
        Changed = true;
    }

    /// <summary>Lays out the rows of the given models in their order, each placed with its number from 1.</summary>
    public void Rebuild(IEnumerable<TModel> order, Action<TDto, int> place)
    {
        _list.Clear();
        var number = 1;
        foreach (var model in order)
        {
            if (!_map.TryGetValue(_id(model), out var entry))
                continue;
            place(entry.Dto, number++);
            _list.Add(entry.Dto);
        }
    }

    /// <summary>Empties the laid-out list without a rebuild.</summary>
    public void ClearList() => _list.Clear();

    private void Refill(TModel model)
    {
        if (_map.TryGetValue(_id(model), out var entry))
            _fill(model, entry.Dto);
    }

    private void Release((TDto Dto, TModel Model) entry)
    {
        _unhook(entry.Model, _onUpdate);
        entry.Dto.Dispose();
    }
}
