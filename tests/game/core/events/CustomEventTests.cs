/*
 * Pins down two behaviours of custom events: what firing does when handlers change the
 * subscriptions, and how a controller binds its attributed methods to an event. Handlers that do
 * not fit are logged as errors, while those that fit keep working until the controller is
 * disposed.
 */
using Core.Flow;
using Quarrin.CustomEvents;

namespace Quarrin.Tests.Game.Events;

public sealed class CustomEventTests
{
    [Fact]
    public void FiringWalksTheLiveList()
    {
        var hub = new CustomEvent();
        var calls = "";
        IDisposable? first = null;
        // A sits first and removes itself, so B moves into its place and is passed over as the
        // walk goes on to C. D, appended meanwhile, is still reached, giving "ACD".
        first = hub.Subscribe(() =>
        {
            calls += "A";
            first!.Dispose();
            hub.Subscribe(() => calls += "D");
        });
        hub.Subscribe(() => calls += "B");
        hub.Subscribe(() => calls += "C");

        hub.Fire();

        Assert.Equal("ACD", calls);
    }

    [Fact]
    public void AControllerHearsItsFittingHandlersUntilDisposedAndReportsTheOthers()
    {
        using var engine = new TestEngine(container => container.Bind<AppRouter>());
        var controller = engine.Container.Create<YardController>();

        YardEvents.Arrived.Fire("express", 2);
        controller.Dispose();
        YardEvents.Arrived.Fire("goods", 3);

        Assert.Equal(["express 2"], controller.Heard);
        Assert.Equal(
            [
                "Can't find property Departed on YardEvents",
                "Can't subscribe TooFew to Arrived. Error: number of parameters does not match",
                "Can't subscribe WrongType to Arrived. Error: incorrect type of 1 argument",
            ],
            engine.TakeErrors()
        );
    }

    private static class YardEvents
    {
        /// <summary>
        /// The event is static and outlives any controller, so a handler stays subscribed until its
        /// controller is disposed.
        /// </summary>
        public static CustomEvent<string, int> Arrived { get; } = new();
    }

    private sealed class YardController : CustomController
    {
        public List<string> Heard { get; } = [];

        [CustomEventHandler(typeof(YardEvents), "Departed")]
        private void Unknown() { }

        [CustomEventHandler(typeof(YardEvents), nameof(YardEvents.Arrived))]
        private void TooFew(string train) { }

        /// <summary>
        /// The event carries an int, so long does not match; the message counts arguments from zero
        /// and calls this one 1.
        /// </summary>
        [CustomEventHandler(typeof(YardEvents), nameof(YardEvents.Arrived))]
        private void WrongType(string train, long platform) { }

        [CustomEventHandler(typeof(YardEvents), nameof(YardEvents.Arrived))]
        private void OnArrived(string train, int platform) => Heard.Add($"{train} {platform}");
    }
}
