/*
 * Holds the items in three views that have to agree: the saved dictionary in Model.Items, a cache
 * for lookups by class, and a reactive list for observers. A change first passes the lock check,
 * then alters the dictionary, rebuilds the cache and the configuration references, and touches the
 * reactive list last, when the other two are current. Additions go through Store and removals
 * through RemoveRange.
 */
using Tolvek.Core.Api.Utils;
using Tolvek.Core.DataSaver;
using Tolvek.Core.Optional.Configs;
using Tolvek.Rx.Collections;

namespace Tolvek.Core.Framework.Inventory;

public interface IReactiveInventory
{
    IReactiveList<IInventoryItem> Items { get; }
}

/// <summary>
/// Keeps the saved items by id and by class, and resolves their configuration references after every change. Its lists are built
/// from the profile that is applied when it is created.
/// </summary>
public sealed class Inventory : BaseSaveProvider<InventoryData>, IInventory, ILockableData, IReactiveInventory
{
    private readonly IConfigService _config;
    private readonly ClassCache _cache = new();
    private readonly ReactiveList<IInventoryItem> _items;

    public Inventory(IPersistenDataService persistentData, IConfigService config)
        : base(persistentData)
    {
        _config = config;
        Rebuild();
        _items = new(Model.Items.Values);
    }

    public bool IsLocked { get; set; }

    public IReactiveList<IInventoryItem> Items => _items;

    public bool Contains(string id) => Model.Items.ContainsKey(id);

    public T? Get<T>(string? id)
        where T : class => id == null ? null : Model.Items.GetValueOrDefault(id) as T;

    public IEnumerable<IInventoryItem> Get() => Model.Items.Values;

    public IReadOnlyList<T> Get<T>()
        where T : class => _cache.Get<T>();

    public void Add(IInventoryItem item)
    {
        ThrowIfSecondInstance(item);
        ThrowIfLocked();
        Store([item]);
        _items.Add(item);
    }

    public void AddRange(IEnumerable<IInventoryItem> items)
    {
        ThrowIfLocked();
        // Copied once because the sequence is walked several times below, and a lazy query could
        // yield different instances on each pass.
        var added = items.ToList();
        // The whole batch is checked before anything is stored, so a refused item leaves the
        // inventory as it was.
        added.ForEach(ThrowIfSecondInstance);
        Store(added);
        // When ids repeat within a batch, the last item wins in the dictionary, and only that one
        // may be listed: of A and B, both with id "x", only B passes the filter. Distinct keeps an
        // instance that was passed twice from being listed twice.
        _items.AddRange([.. added.Distinct().Where(item => Get<IInventoryItem>(item.Id) == item)]);
    }

    public void Remove(string id) => RemoveRange([id]);

    public void RemoveRange(IEnumerable<string> ids)
    {
        ThrowIfLocked();
        var removed = new List<IInventoryItem>();
        // The ids may come from a query over this very inventory, so they are copied before the
        // removals begin. Unknown ids are skipped.
        foreach (var id in ids.ToArray())
        {
            if (Model.Items.Remove(id, out var item))
                removed.Add(item);
        }
        Rebuild();
        Unlist(removed);
    }

    private void Store(List<IInventoryItem> items)
    {
        // Has to be read before the loop below overwrites the entries. An instance stored again
        // under its id counts as replaced too: it is unlisted here and the caller appends it once.
        var replaced = items.Select(item => Get<IInventoryItem>(item.Id)).OfType<IInventoryItem>().ToList();
        foreach (var item in items)
            Model.Items[item.Id] = item;
        Rebuild();
        Unlist(replaced);
    }

    private void Unlist(List<IInventoryItem> items)
    {
        foreach (var item in items)
            _items.Remove(item);
    }

    private void Rebuild()
    {
        var items = Model.Items.Values;
        var configs = _config.ById();
        _cache.Rebuild(items);
        ConfigReferenceRestore.Restore(items, configs);
        ConfigReferenceRestore.RestoreSelf(items, configs);
    }

    private void ThrowIfSecondInstance(IInventoryItem item)
    {
        var type = item.GetType();
        // The exact type is compared, so an item of a subclass does not block its base class.
        // Adding the same instance again is allowed.
        if (
            item is ISingleInstanceItem
            && _cache.Get(type).Any(other => other.GetType() == type && !ReferenceEquals(other, item))
        )
            throw new ArgumentException($"Inventory already contains {type.FullName}");
    }

    private void ThrowIfLocked()
    {
        if (IsLocked)
            throw new UnauthorizedAccessException("Inventory locked");
    }
}
