using Quarrin.Adapters.Tutorial;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Presenters.Stations;
using Quarrin.Presenters.WorldMap;
using Quarrin.Startup.Loading;
using Quarrin.ViewLayer.PresentersLayer.RegionPresenter;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Quarrin.ViewLayer.ViewServices.PresenterLayerAnalytics;
using Quarrin.WorldMap;

namespace Quarrin.Tests.Game;

/// <summary>Travelling from the world map, and how it shows a region's progress.</summary>
public sealed class WorldMapTests : IDisposable
{
    private readonly Loading _loading = new();
    private readonly INewToPlayerAdapter _newToPlayer = Inert.Create<INewToPlayerAdapter>();

    public void Dispose() => _loading.Dispose();

    /// <summary>
    /// The first two cases are exact halves in binary, so they pin the rounding: 12.5 goes down to
    /// the even 12, 37.5 up to the even 38.
    /// </summary>
    [Theory]
    [InlineData(0.125f, 12)]
    [InlineData(0.375f, 38)]
    [InlineData(0f, 0)]
    [InlineData(1f, 100)]
    public void ProgressIsShownInWholePerCentRoundedToEven(float progress, int shown) =>
        Assert.Equal(shown, PreviewRegionViewModel.Percent(progress));

    [Fact]
    public void TravellingMarksOnlyTheRegionAsSeenWithTheLoadingScreenShownThroughout()
    {
        var regions = Inert.Create<IRegionPresenter>();
        Presenter(regions).SwitchRegionClicked("new_york", "new_york_opened", "tap_region");

        // Compares the whole list of names, so a second entry or another call on the region
        // presenter fails too.
        Assert.Equal(["EnterToRegion"], Inert.CallsTo(regions).Select(call => call.Name));
        Assert.Equal([(object?)"new_york"], Inert.CallsTo(_newToPlayer).Single(call => call.Name == "MarkAsShown").Arguments);
        Assert.Equal((1, 1), (_loading.Shown, _loading.Released));
    }

    [Fact]
    public void AFailedEntryStillReleasesTheLoadingScreen()
    {
        var regions = Replying.Create<IRegionPresenter>(("EnterToRegion", Task.FromException(new InvalidOperationException())));
        var context = SynchronizationContext.Current;
        // Set before the click because an async void method captures the current context when it
        // starts and posts its exception there.
        SynchronizationContext.SetSynchronizationContext(new Swallowing());
        try
        {
            Presenter(regions).SwitchRegionClicked("new_york", "", "tap_region");
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(context);
        }

        Assert.Equal((1, 1), (_loading.Shown, _loading.Released));
        // A region that was not entered must stay unmarked.
        Assert.DoesNotContain(Inert.CallsTo(_newToPlayer), call => call.Name == "MarkAsShown");
    }

    private WorldMapPresenter Presenter(IRegionPresenter regions) =>
        new(
            Inert.Create<IWorldMapService>(),
            Inert.Create<IUiViewSwitchService>(),
            Inert.Create<IWorldMapAnalytics>(),
            _newToPlayer,
            Inert.Create<IStationPresenter>(),
            regions,
            _loading,
            Inert.Create<IGlimraQuarrin>()
        );

    private sealed class Loading : ILoadingScreen, ILoading
    {
        public int Shown { get; private set; }
        public int Released { get; private set; }
        public float Progress { get; set; }

        public ILoading Show()
        {
            Shown++;
            // The screen is its own handle, so disposing what Show returns raises Released on the
            // same object the test reads.
            return this;
        }

        public void Dispose() => Released++;
    }

    /// <summary>Takes the failure that a fire-and-forget call posts, as the game's loop logs it.</summary>
    private sealed class Swallowing : SynchronizationContext
    {
        public override void Post(SendOrPostCallback d, object? state) { }
    }
}
