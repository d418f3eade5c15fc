using Quarrin.DataLayer.Glimra;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Presenters.Orders;
using Quarrin.UiLibrary;
using Quarrin.ViewLayer.PresentersLayer.DynamicMapContent;
using static Quarrin.Tests.Game.Orders.GeneratedOrderViewModelTests;

namespace Quarrin.Tests.Game.Orders;

public sealed class ScenarioOrderContentPresenterTests : IDisposable
{
    private readonly TestEngine _engine = new();
    private readonly IOrdersFocus _focus = Inert.Create<IOrdersFocus>();
    private readonly IDynamicOrdersContent _content = Inert.Create<IDynamicOrdersContent>();
    private readonly Queue<IUnclaimedMapContentModel> _queue = [];
    private readonly ScenarioOrderContentPresenter _presenter;

    public ScenarioOrderContentPresenterTests()
    {
        var region = Answering.Create<IRegionModel>(("get_Id", "baltimore"));
        var glimra = Answering.Create<IGlimraQuarrin>(
            ("get_MapContent", Answering.Create<IMapContent>(("get_UnclaimedMapContent", _queue))),
            ("get_Regions", Answering.Create<IRegions>(("get_CurrentRegion", region)))
        );
        _presenter = new(glimra, _focus, _content, Inert.Create<ILockUiFeature>());
    }

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void Only_the_current_regions_stages_are_played_with_the_camera_on_them_in_turn()
    {
        // The first entry belongs to another region and is taken off without being played. Of the
        // other three, depot switches content after the flow, the one without a stage switches
        // nothing, and field switches before the flow. That makes two content calls in all.
        _queue.Enqueue(Entry("new_york", "ny_stage", "ny_camera", before: false));
        _queue.Enqueue(Entry("baltimore", "depot", "depot_camera", before: false));
        _queue.Enqueue(Entry("baltimore", "", "", before: false));
        _queue.Enqueue(Entry("baltimore", "field", "", before: true));

        var shown = _presenter.ShowUnclaimedContent();
        // 0.4 seconds is short of the 0.5 second BeforeDelay, so only the camera has been called.
        // Another 0.2 brings the time to 0.6 and the content switches.
        _engine.Play(0.4);
        Assert.Equal(["FocusCameraOnStageAfter"], Names(_focus));
        Assert.Empty(Names(_content));
        _engine.Play(0.2);
        Assert.Equal(["SwitchToOrderAfterAsync"], Names(_content));
        _engine.Run(shown);

        Assert.Empty(_queue);
        Assert.Equal(
            ["FocusCameraOnStageAfter", "FocusCameraOnFocusPointAfterOpenStage", "UnfocusCameraFromOrderPoint"],
            Names(_focus)
        );
        Assert.Equal(["SwitchToOrderAfterAsync", "SwitchToOrderBefore"], Names(_content));
    }

    private static UnclaimedMapContentModel Entry(string regionId, string stage, string camera, bool before) =>
        new()
        {
            UseBeforeFlow = before,
            StageId = stage,
            FocusCamera = camera,
            BeforeDelay = TimeSpan.FromSeconds(0.5),
            AfterDelay = TimeSpan.FromSeconds(1.5),
            UnfocusCamera = "",
            ExtraUnfocusCamera = "close",
            SourceScenarioOrder = Answering.Create<IScenarioOrder>(
                ("get_Region", Answering.Create<IRegionModel>(("get_Id", regionId)))
            ),
        };

    /// <summary>
    /// Keeps the method names in call order and leaves the arguments out of the comparison.
    /// </summary>
    private static string[] Names(object standIn) => [.. Inert.CallsTo(standIn).Select(call => call.Name)];
}
