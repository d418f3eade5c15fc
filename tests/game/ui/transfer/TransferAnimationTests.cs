/*
 * Checks the icons that fly between two points of the screen. The constructor spawns the layer
 * that holds a template for each kind of animation and builds the feature on top of it together
 * with the container's point provider. Tests start flights through the feature, step the engine
 * frame by frame, and look at the layer's children to see which copies are in use. Flights run
 * either between given positions or between named source and target points that the provider
 * finds.
 */
using Quarrin.Content.Screens.Transfer;
using Quarrin.Content.Theme;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Quarrin.ViewLayer.ViewServices.TransferAnimationFeature;

namespace Quarrin.Tests.Game.Ui.Transfer;

public sealed class TransferAnimationTests : IDisposable
{
    private readonly TestEngine _engine = new(container => container.BindAll<TransferPointViewModelProvider>());
    private readonly TransferAnimationViewModel _layer;
    private readonly TransferAnimationFeature _feature;

    public TransferAnimationTests()
    {
        // The icons are registered before anything is spawned, so that a path such as "icons/soft"
        // can be resolved to a sprite.
        Icons.Register();
        _layer = _engine.Spawn(TransferScreens.Layer()).Require<TransferAnimationViewModel>();
        _feature = new(new(() => _layer), Provider);
        _engine.Step();
    }

    private TransferPointViewModelProvider Provider => _engine.Container.Resolve<TransferPointViewModelProvider>();

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void FlightsAtOnceTakeACopyEachAndALaterOneReusesTheFirst()
    {
        var first = Fly(TransferAnimationType.ThreeIconsLine);
        var second = Fly(TransferAnimationType.ThreeIconsLine);
        _engine.Step();
        // Two flights in progress cannot share one copy, so each has its own active node.
        Assert.Equal(2, Copies(TransferAnimationType.ThreeIconsLine).Count(copy => copy.ActiveSelf));
        var icon = Copies(TransferAnimationType.ThreeIconsLine)[0].GetInChildren<Image>()!;
        Assert.Equal(Icons.Get("soft"), icon.Sprite);

        _engine.StepUntil(() => first.IsCompleted && second.IsCompleted, 200);
        // A finished copy is switched off but stays in the layer. The third flight therefore takes
        // the copy at index 0 again and the count stays at 2.
        Assert.All(Copies(TransferAnimationType.ThreeIconsLine), copy => Assert.False(copy.ActiveSelf));
        var third = Fly(TransferAnimationType.ThreeIconsLine);
        _engine.Step();
        Assert.Equal(2, Copies(TransferAnimationType.ThreeIconsLine).Length);
        Assert.True(Copies(TransferAnimationType.ThreeIconsLine)[0].ActiveSelf);
        _engine.Run(third);
    }

    [Fact]
    public void ACancelledFlightEndsWithinAFrame()
    {
        using var cancel = new CancellationTokenSource();
        var flight = _feature.Play(
            TransferAnimationType.OneIconsCurve,
            "icons/hard",
            new Vector3(100, 100, 0),
            new Vector3(900, 600, 0),
            cancel.Token
        );
        _engine.Step(3);
        cancel.Cancel();
        _engine.Step(2);
        // Cancelling ends the task as completed, not as cancelled, so a caller awaiting the flight
        // gets no exception.
        Assert.True(flight.IsCompletedSuccessfully);
    }

    [Fact]
    public void NamedPointsAreFoundOnlyWhileTheyAreEnabled()
    {
        // The source and the target share the id "Soft" without clashing, because they are
        // different kinds of point.
        var source = Point(new TransferSourcePointViewModel { _id = "Soft" }, new(200, 200, 0));
        Point(new TransferTargetPointViewModel { _id = "Soft" }, new(1700, 1000, 0));

        // No source is called "Keys", so this flight ends at once without an error and the caller
        // is not held up.
        Assert.True(_feature.Play(TransferAnimationType.OneIconsLine, "icons/soft", "Keys", "Soft", default).IsCompleted);
        var flight = _feature.Play(TransferAnimationType.OneIconsLine, "icons/soft", "Soft", "Soft", default);
        Assert.False(flight.IsCompleted);
        _engine.Step(10);
        var icon = Copies(TransferAnimationType.OneIconsLine)[0].GetInChildren<Image>()!.Node;
        // After ten frames the icon has to be somewhere between the source at X 200 and the target
        // at X 1700.
        Assert.InRange(icon.Position.X, 200, 1700);
        _engine.Run(flight);

        // Switching the node off takes the point out of the provider, and switching it on puts the
        // same instance back.
        source.Node.SetActive(false);
        Assert.Null(Provider.GetSourceView("Soft"));
        source.Node.SetActive(true);
        Assert.Same(source, Provider.GetSourceView("Soft"));
    }

    [Fact]
    public void AKindWithoutATemplateFailsByName()
    {
        // This layer has no template children, so the lookup fails for whatever kind is asked.
        // GetResult rethrows the task's own exception unwrapped, so the assertion holds whether
        // Play throws directly or through its task.
        var bare = _engine.Spawn(Pieces.Page("Bare", 0).With(new TransferAnimationViewModel()));
        var failure = Assert.Throws<InvalidOperationException>(() =>
            bare.Require<TransferAnimationViewModel>()
                .Play(TransferAnimationType.OneIconsCurve, "icons/soft", default, default, default)
                .GetAwaiter()
                .GetResult()
        );
        Assert.Equal("widget not found OneIconsCurve", failure.Message);
    }

    private Task Fly(TransferAnimationType type) =>
        _feature.Play(type, "icons/soft", new Vector3(100, 100, 0), new Vector3(1800, 1000, 0), default);

    /// <summary>
    /// The template and its copies share the name of the animation type. The template is the first
    /// such child, so skipping one leaves the copies, with index 0 the earliest.
    /// </summary>
    private Node[] Copies(TransferAnimationType type) =>
        [.. _layer.Node.Children.Where(child => child.Name == type.ToString()).Skip(1)];

    /// <summary>
    /// Injection comes before spawning, so the point already has its provider when it is enabled
    /// and registers itself. The position is set afterwards, on the spawned node.
    /// </summary>
    private T Point<T>(T point, Vector3 position)
        where T : TransferBasePointViewModel
    {
        _engine.Container.Inject(point);
        var node = _engine.Spawn(Pieces.Page(typeof(T).Name, 0, Pieces.Group("Point").With(point)));
        point.Node.Position = position;
        _engine.Step();
        return point;
    }
}
