/*
 * Tests the containers that show one view per model, together with the handler that binds lists
 * and buttons to an owner, a lockable counter and the wording of time periods. A container is
 * given its whole new collection and works out which views stay, move or go; Shown then reads the
 * active children in order. Subscriptions made through a SubscriptionHandler are collected in
 * _bag, and disposing it ends them. Spawn gives every container a template that produces an Item.
 */
using Quarrin.UiLibrary;
using Quarrin.ViewLayer.PresentersLayer.Common;
using Quarrin.ViewLayer.ViewCommon;
using Quarrin.ViewLayer.ViewServices.ContentLoader;
using Tolvek.Rx.Collections;
using ZodiDovovodez.Core;

namespace Quarrin.Tests.Game.Ui;

public sealed class ListContainerTests : IDisposable
{
    private readonly TestEngine _engine = new(container =>
    {
        container.Bind<IAssetsFactory, ResourcesAssetsFactory>();
        new ContentLoaderInstaller().BindProjectContextServices(container);
    });
    private readonly Tolvek.Core.Api.Utils.CompositeDisposable _bag = new();

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void ViewsFollowTheirModelsAndAreReused()
    {
        var list = Spawn(new CollectionContainer());
        list.SyncWithCollection(new[] { "a", "b", "c" });
        var b = list[1];

        list.SyncWithCollection(new[] { "c", "b" });
        Assert.Equal("c b", Shown(list));
        Assert.Same(b, list[1]);

        list.SyncWithCollection(new[] { "d", "b", "c" });
        Assert.Equal("d b c", Shown(list));
        // Three views are shown but the node has four children, so one of them is inactive.
        // Counting children doesn't give the number of models, which is why Shown filters by
        // ActiveSelf.
        Assert.Equal(4, list.Node.Children.Count);

        // The container has a template for strings only, so the int is refused with its type name
        // in the message. The next sync has to work as usual, even though the refused collection
        // began with a valid model.
        Assert.Equal(
            "Has not ViewModelTemplate, that support type Int32",
            Assert.Throws<NotSupportedException>(() => list.SyncWithCollection(new object[] { "b", 1 })).Message
        );
        list.SyncWithCollection(new[] { "c", "b" });
        Assert.Equal("c b", Shown(list));
    }

    [Fact]
    public void ALongListKeepsTheViewOfEachModelThatStays()
    {
        var list = Spawn(new CollectionContainer());
        string[] models = [.. Enumerable.Range(0, 40).Select(i => $"m{i}")];
        list.SyncWithCollection(models);
        var views = Enumerable.Range(0, list.Count).Select(i => list[i]).ToArray();

        // Leaves out the first, the last and two neighbours in the middle, so 36 of 40 models
        // stay. With a new model at each end, every staying view moves to a new index or closes a
        // gap.
        int[] staying = [.. Enumerable.Range(0, 40).Where(i => i is not (0 or 7 or 8 or 39))];
        list.SyncWithCollection(staying.Select(i => models[i]).Append("back").Prepend("front").ToArray());

        Assert.Equal($"front {string.Join(' ', staying.Select(i => models[i]))} back", Shown(list));
        Assert.Equal(staying.Select(i => views[i]), Enumerable.Range(1, staying.Length).Select(i => list[i]));
        // The new model at the front gets a view that none of the first forty had, although four
        // of those lost their models in the same call.
        Assert.DoesNotContain(list[0], views);
        Assert.Equal(Enumerable.Range(0, list.Count), Enumerable.Range(0, list.Count).Select(i => list[i].Node.SiblingIndex));

        list.SyncWithCollection(new[] { "b", "a", "a" });
        var (b, a) = (list[0], list[1]);
        // Equal models are matched one to one: the first a takes the view of the earlier first a,
        // and the last a must get another one, since a view can stand in only one place.
        list.SyncWithCollection(new[] { "a", "b", "a" });
        Assert.Equal("a b a", Shown(list));
        Assert.Equal((a, b), (list[0], list[1]));
        Assert.NotSame(list[0], list[2]);
    }

    [Fact]
    public void AReactiveItemSubscribesOncePerModelObject()
    {
        var list = Spawn(new CollectionContainer());
        list.SyncWithCollection(new[] { "a" });
        // Both literals are the same string object, so the item keeps its subscription.
        list.SyncWithCollection(new[] { "a" });
        Assert.Equal(1, ((Item)list[0]).Subscriptions);

        // Equal in value but a different object. The subscription follows the object and not
        // equality, so the item subscribes again.
        list.SyncWithCollection(new[] { new string('a', 1) });
        Assert.Equal(2, ((Item)list[0]).Subscriptions);
    }

    [Fact]
    public void ABoundListFollowsChangesUntilItsOwnerLetsGo()
    {
        ReactiveList<string> models = ["a", "b"];
        var (plain, animated) = (Spawn(new CollectionContainer()), Spawn(new AnimatedCollectionContainer()));
        var handler = new SubscriptionHandler(_bag, plain);
        handler.Bind(models, plain);
        handler.Bind(models, animated);

        // The list goes from a b to a x b, then y x b, then y x. The Clear comes after the bag is
        // disposed, so both containers keep showing y x.
        models.Insert(1, "x");
        models[0] = "y";
        models.Remove("b");
        _bag.Dispose();
        models.Clear();

        Assert.Equal(("y x", "y x"), (Shown(plain), Shown(animated)));
    }

    [Fact]
    public void AMissingControlIsAWarningAndTheOthersAreBound()
    {
        var (button, clicks) = (_engine.Spawn(new Button()), 0);
        // The null entry costs one logged warning and doesn't stop the button after it from being
        // bound. The second click comes after disposal and is not counted.
        new SubscriptionHandler(_bag, button).BindOnClick([null, button], () => clicks++);

        button.OnClick.Invoke();
        _bag.Dispose();
        button.OnClick.Invoke();

        Assert.Equal(1, clicks);
        Assert.Single(_engine.Logged, entry => entry.Message.StartsWith("Reference is not valid", StringComparison.Ordinal));
    }

    [Fact]
    public void UnderALockEveryValueBecomesTheTarget()
    {
        var counter = new AnimatedIntProperty { Value = 5 };
        using (counter.LockUpdate())
        {
            counter.Value = 7;
            Assert.Equal(5, counter.Value);
            // Equal to the value still being shown, yet it must replace the waiting 7. If a write
            // of the current value were ignored, releasing the lock would end on 7.
            counter.Value = 5;
        }
        Assert.Equal(5, counter.Value);
    }

    /// <summary>
    /// Seconds are rounded up to minutes, with one minute as the least. 3540 seconds are 59
    /// minutes, and one more second makes 60, shown as one hour. 86,399,940 seconds are one minute
    /// short of 1000 days and still show 999; the next second reaches 1000 days, which has no
    /// count.
    /// </summary>
    [Theory]
    [InlineData(0, "M 1")]
    [InlineData(3540, "M 59")]
    [InlineData(3541, "H 1")]
    [InlineData(86_341, "D 1")]
    [InlineData(86_399_940, "D 999")]
    [InlineData(86_399_941, "LongTimeAgo 0")]
    public void AnyStartedMinuteCounts(long seconds, string expected)
    {
        TimePeriodFormatHelper.Compute(seconds, out var unit, out var count);
        Assert.Equal(expected, $"{unit} {count}");
    }

    private static string Shown(Component list) =>
        string.Join(' ', list.Node.Children.Where(node => node.ActiveSelf).Select(node => node.Require<Item>().Model));

    private T Spawn<T>(T container)
        where T : TemplatesContainer
    {
        _engine.Spawn(new Node("List", Node.Template(() => new Node("Item").With(new Item()))).With(container));
        return container;
    }

    private sealed class Item : ReactiveViewModelTemplate<string>
    {
        /// <summary>
        /// Counts the calls of Subscribe, which makes it visible whether a sync bound the view
        /// again or left it alone.
        /// </summary>
        public int Subscriptions { get; private set; }

        protected override void Subscribe(SubscriptionHandler subscriptionHandler) => Subscriptions++;
    }
}
