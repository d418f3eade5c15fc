/*
 * Checks how a holder picks the active root among those registered, and how a spawner shows models
 * cached under that root. Models are cached while inactive; Show then turns one on and turns off
 * the one before it. The tests read the outcome from the nodes' own active flags.
 */
using Quarrin.DynamicContentFeature;
using Quarrin.GameLogicLayer.Features.LocomotiveData;

namespace Quarrin.Tests.Game.WorldMap;

/// <summary>The view roots that preloaded models wait under, and the spawner that shows one of them at a time.</summary>
public sealed class ViewRootTests : IDisposable
{
    private readonly TestEngine _engine = new();
    private readonly ViewRootHolder _holder = new();

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void TheFirstActiveRootHoldsTheModelsAndTheSpawnerShowsOneAtATime()
    {
        var depot = new DynamicViewRoot();
        var upgrade = new DynamicViewRoot();
        _engine.Spawn(new Node("depot_root").With(depot));
        _engine.Spawn(new Node("upgrade_root").With(upgrade));
        using var first = _holder.Register(depot);
        using var second = _holder.Register(upgrade);
        // The depot was registered first, but an inactive root is passed over.
        depot.Node.SetActive(false);
        Assert.Same(upgrade, _holder.Active);

        var (engine, tender) = (new Item("engine"), new Item("tender"));
        _holder.Active.Cache(engine, Hidden("engine model"));
        _holder.Active.Cache(tender, Hidden("tender model"));
        // The same item a second time adds no entry, so the count below stays at 2.
        _holder.Active.Cache(engine, Hidden("another engine"));
        Assert.Equal(2, upgrade.Count);
        // Caching also moves the model's node under the root.
        Assert.Same(upgrade.Node, upgrade.GetCached(engine)!.Parent);

        var spawner = new SingleSpawner(_holder);
        spawner.Show<Node>(engine);
        Assert.True(upgrade.GetCached(engine)!.ActiveSelf);
        spawner.Show<Node>(tender);
        Assert.False(upgrade.GetCached(engine)!.ActiveSelf);
        Assert.True(upgrade.GetCached(tender)!.ActiveSelf);
        // Nothing is cached for the caboose, so the result is null, yet the tender shown before is
        // still hidden.
        Assert.Null(spawner.Show<Node>(new Item("caboose")));
        Assert.False(upgrade.GetCached(tender)!.ActiveSelf);

        upgrade.Node.SetActive(false);
        // With both roots inactive, Active is not null but an empty root with an id of its own.
        Assert.Equal("ViewRootEmpty", _holder.Active.Id);
    }

    [Fact]
    public void HidingAModelThatIsNotShownFailsAndAnUnregisteredRootIsForgotten()
    {
        var root = new DynamicViewRoot();
        _engine.Spawn(new Node("depot_root").With(root));
        var registration = _holder.Register(root);
        var engine = new Item("engine");
        root.Cache(engine, Hidden("engine model"));
        var marker = new Marker();
        root.GetCached(engine)!.Add(marker);
        var spawner = new SingleSpawner(_holder);

        // The marker's model is cached but has not been shown, which is what makes Hide fail.
        Assert.Throws<InvalidOperationException>(() => spawner.Hide(marker));
        // Asking for a component type returns that component from the cached model's node.
        Assert.Same(marker, spawner.Show<Marker>(engine));
        spawner.Hide(marker);
        Assert.False(marker.Node.ActiveSelf);

        // The root's node is still active, so only the lost registration can explain the empty
        // root.
        registration.Dispose();
        Assert.Equal("ViewRootEmpty", _holder.Active.Id);
    }

    /// <summary>
    /// The model starts inactive, so a later ActiveSelf of true can only come from the spawner.
    /// </summary>
    private Node Hidden(string name)
    {
        var node = _engine.Spawn(new Node(name));
        node.SetActive(false);
        return node;
    }

    private sealed class Marker : Component;

    private sealed class Item(string id) : IDynamicContent
    {
        public string Id => id;

        public string GetContentName() => id;

        /// <summary>
        /// Both availability checks answer true, so no item is held back because of its region or
        /// root.
        /// </summary>
        public bool IsAvailableInRegion(string regionId) => true;

        public bool IsAvailableInViewRoot(IDynamicContentRoot root) => true;
    }
}
