/*
 * Checks when a reactive property calls its subscribers: once with the current value on
 * subscribing, then after assignments that change it.
 */
using Tolvek.Rx;

namespace Quarrin.Tests.Reactive;

public sealed class ReactivePropertyTests
{
    [Fact]
    public void SubscriberGetsTheCurrentValueAndEveryRealChangeUntilDisposed()
    {
        var property = new ReactiveProperty<float>();
        List<float> seen = [];
        var subscription = property.Subscribe(seen.Add);

        // Negative zero equals the initial 0 and stays silent. The second NaN is silent too, which
        // needs Equals, since == finds NaN unequal to itself.
        foreach (var value in new[] { -0f, 1, 1, float.NaN, float.NaN })
            property.Value = value;
        subscription.Dispose();
        property.Value = 2;

        Assert.Equal([0, 1, float.NaN], seen);
    }

    [Fact]
    public void SubscriptionsOfOneActionAreIndependent()
    {
        var property = new ReactiveProperty<int>(1);
        List<int> seen = [];
        var first = property.Subscribe(seen.Add);
        property.Subscribe(seen.Add);

        first.Dispose();
        // Both subscriptions hold equal delegates, so removal by delegate would let this repeated
        // call take the second one away.
        first.Dispose();
        property.Value = 2;

        Assert.Equal([1, 1, 2], seen);
    }

    [Fact]
    public void LaterSubscribersSeeTheValueThatAnEarlierOneWrote()
    {
        var property = new ReactiveProperty<int>();
        List<int> seen = [];
        // Writing 99 makes this handler write 10; that nested change notifies the second
        // subscriber, and the outer round then passes it 10 again, not 99.
        property.Subscribe(value => property.Value = Math.Min(value, 10));
        property.Subscribe(seen.Add);

        property.Value = 99;

        Assert.Equal([0, 10, 10], seen);
    }
}
