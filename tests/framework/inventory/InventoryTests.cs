/*
 * Exercises the inventory that a running main scene provides, and the three wallets that share one
 * contract. Items are found by id and by class, base classes included, and an item replaces an
 * earlier one with the same id. The run is created by a field initializer, so it exists before the
 * constructor resolves the inventory from it.
 */
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Model;

namespace Quarrin.Tests.Framework;

public sealed class InventoryTests : IDisposable
{
    private readonly FrameworkRun _run = new();
    private readonly Inventory _inventory;

    public InventoryTests() => _inventory = _run.EnterMainScene().Resolve<Inventory>();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void ListsItemsByEveryClassAndLeavesEarlierListsAlone()
    {
        _inventory.Add(new Wagon { Id = "a" });
        var before = _inventory.Get<Cargo>();

        _inventory.AddRange([new Wagon { Id = "b" }, new Depot()]);
        // An unknown id in the batch is passed over, and the list fetched earlier still holds the
        // removed wagon.
        _inventory.RemoveRange(["a", "absent"]);

        Assert.Equal("a", Assert.Single(before).Id);
        Assert.Equal("b", Assert.Single(_inventory.Get<Cargo>()).Id);
        Assert.Equal(["b", "Depot"], _inventory.Items.Select(item => item.Id));
        // The id exists but belongs to another class, so the answer is null and not a failed cast.
        Assert.Null(_inventory.Get<Wagon>("Depot"));
    }

    [Fact]
    public void AReplacedItemLeavesTheReactiveList()
    {
        Wagon a = new() { Id = "a" },
            b = new() { Id = "b" };
        _inventory.AddRange([new Wagon { Id = "a" }, new Wagon { Id = "b" }]);

        _inventory.Add(a);
        _inventory.Add(a);
        // Within one batch too, the later item with the same id wins, so b replaces the wagon just
        // before it.
        _inventory.AddRange([new Wagon { Id = "b" }, b]);

        Assert.Equal([a, b], _inventory.Items);
    }

    [Fact]
    public void ALockedInventoryOnlyCreatesItsSingleItemsAndEachOnce()
    {
        _inventory.IsLocked = true;

        // Creating a missing single item is allowed under the lock, while adding and removing are
        // refused below, each with its own exception.
        var depot = _inventory.Single<Depot>();

        Assert.Same(depot, _inventory.Single<Depot>());
        Assert.Throws<ArgumentException>(() => _inventory.Add(new Depot()));
        Assert.Throws<UnauthorizedAccessException>(() => _inventory.Remove("Depot"));
        Assert.Same(depot, Assert.Single(_inventory.Get()));
    }

    [Theory]
    [InlineData(typeof(DictionaryWallet))]
    [InlineData(typeof(PlayerWallet))]
    [InlineData(typeof(InventoryWallet))]
    public void EveryWalletRefusesToGoNegativeAndReportsOnlyRealChanges(Type store)
    {
        // The inventory is passed as an extra argument for a store that takes one.
        var wallet = (IWallet)_run.Engine.Container.Create(store, _inventory);
        var changes = new List<BigInteger>();
        wallet.OnCurrencyChanged += id => changes.Add(wallet.GetCurrencyAmount(id));

        wallet.AddCurrency("Soft", 0);
        Assert.False(wallet.HasCurrency("Soft"));
        wallet.AddCurrency("Soft", 5);
        Assert.Throws<ArgumentException>(() => wallet.RemoveCurrency("Soft", 6));
        Assert.Throws<ArgumentException>(() => wallet.RemoveCurrency("Soft", -1));
        Assert.Throws<ArgumentException>(() => wallet.AddCurrency("Soft", -1));
        Assert.Throws<ArgumentException>(() => wallet.SetCurrency("Soft", -1));
        wallet.RemoveCurrency("Soft", 5);
        Assert.True(wallet.HasCurrency("Soft"));
        wallet.DeleteCurrency("Soft");
        Assert.Throws<ArgumentException>(() => wallet.DeleteCurrency("Soft"));

        // The three changes are adding 5, removing 5 and deleting. Adding 0 and the refused calls
        // report nothing. An emptied currency still exists until it is deleted, which is why the
        // second deletion throws.
        Assert.Equal([5, 0, 0], changes);
    }
}
