/*
 * Tests a widget system: a root that makes layers by their order number, layers that show and hide
 * widgets with animations, and a pool that makes instances from templates and takes them back. The
 * constructor spawns the root with its pool and two layer templates and asks for layer 0, on which
 * most tests work. Showing a set hides what is not in it, awaits a callback and then shows the new
 * widgets. The tests run these tasks through the engine, since animations need frames to end.
 */
using Tolvek.Engine.Animation;
using Tolvek.Widgets;
using Tolvek.Widgets.Api;
using Tolvek.Widgets.Extensions;

namespace Quarrin.Tests.Framework;

public sealed class WidgetTests : IDisposable
{
    private readonly TestEngine _engine = new();
    private readonly WidgetsPool _pool = new();
    private readonly IWidgetsLayer _layer;
    private readonly Widget _a = Fading("a");
    private readonly Widget _b = Fading("b");

    public WidgetTests()
    {
        // Both layer templates share the one pool, so an instance hidden on a layer goes back
        // under the same pool node.
        Node Layer(string name) => Node.Template(() => new Node(name).With(new Canvas(), new WidgetsLayer { Pool = _pool }));
        var (plain, custom) = (Layer("Plain"), Layer("Custom"));
        var root = new WidgetsRoot
        {
            widgetsPool = _pool,
            layerTemplate = plain.Require<WidgetsLayer>(),
            customLayers = [new(7, custom.Require<WidgetsLayer>())],
        };
        _engine.Spawn(new Node("Widgets", new Node("Pool").With(_pool), plain, custom).With(new Canvas(), root));
        // The root must be spawned first, since Utils.Widgets is reached through it.
        _layer = Utils.Widgets!.GetLayer(0);
    }

    /// <summary>
    /// Names come in the order of the child nodes, so this shows the order of the widgets as well
    /// as which are visible.
    /// </summary>
    private string[] Shown =>
        [.. ((Component)_layer).Node.Children.Where(node => node.ActiveInHierarchy).Select(node => node.Name)];

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void EachOrderGetsOneLayerFromItsTemplate()
    {
        var custom = (WidgetsLayer)Utils.Widgets!.GetLayer(7);

        // Asking again for the same order gives the same layer, and an order that has an entry in
        // customLayers uses that template instead of the default.
        Assert.Same(_layer, Utils.Widgets.GetLayer(0));
        Assert.Equal(("Custom", 7), (custom.Name, custom.Node.Require<Canvas>().SortingOrder));
        Assert.Equal(["Pool", "Plain", "Custom"], Utils.Root!.Children.Where(node => node.ActiveSelf).Select(node => node.Name));
    }

    [Fact]
    public void AChangeHidesThenCallsThenShowsAndReusesInstances()
    {
        _engine.Step();
        _engine.Run(_layer.ShowWidgetsAsync([_a]));
        var first = Assert.Single(_layer.Active);
        string[]? duringChange = null;

        // The callback reads the visible names in the middle of the change; the old widget has
        // gone by then and the new one has not come, so it sees none.
        _engine.Run(_layer.ShowWidgetsAsync([_b], () => Task.FromResult(duringChange = Shown)));

        Assert.Equal([], duringChange!);
        Assert.Same(_pool.Node, first.Node.Parent);
        // The instance of _a comes back from the pool rather than being built anew. It was hidden
        // by fading out, so its alpha must be back at 1.
        _engine.Run(_layer.ShowWidgetsAsync([_a, _b]));
        Assert.Same(first, _layer.Active[0]);
        Assert.Equal(1, first.Node.Require<CanvasGroup>().Alpha);

        // Both widgets are shown already, so nothing needs to be animated: the call is complete
        // when it returns and merely reorders them.
        Assert.True(_layer.ShowWidgetsAsync([_b, _a]).IsCompletedSuccessfully);
        Assert.Equal(["b", "a"], Shown);
    }

    [Fact]
    public void ASpareTemplateIsItsOwnFirstInstanceAndLaterCopiesAreMadeAsItWasBuilt()
    {
        _engine.Step();
        var spare = Fading("spare");
        spare.Node.IsSpare = true;

        // A spare template's own node may be put on show, so it is used as the first instance. _a
        // is not spare: it is copied and never enters a scene itself.
        _engine.Run(_layer.ShowWidgetsAsync([spare, _a]));
        Assert.Same(spare, _layer.Active[0]);
        Assert.NotSame(_a, _layer.Active[1]);
        Assert.Null(_a.Node.Scene);
        _engine.Run(_layer.ShowWidgetsAsync([_b]));
        Assert.Same(_pool.Node, spare.Node.Parent);
        _engine.Run(_layer.ShowWidgetsAsync([spare]));
        Assert.Same(spare, Assert.Single(_layer.Active));

        // A second pool's instance starts as the template was built (inactive), not as the shown one stands.
        var other = new WidgetsPool();
        _engine.Spawn(new Node("Other").With(other));
        var second = other.GetInstance(spare, other.Node);
        Assert.NotSame(spare, second);
        Assert.Equal((false, true), (second.Node.ActiveSelf, spare.Node.ActiveSelf));
    }

    [Fact]
    public void AShowDuringAHideSurvivesItAndASecondHideJoinsTheFirst()
    {
        _engine.Step();
        _engine.Run(_layer.ShowWidgetsAsync([_a]));
        var hidden = 0;
        _layer.Active[0].DisapeareEvent.AddListener(() => hidden++);

        // The calls overlap: the second hide finds the first one running and must not raise the
        // event again, and the show that is asked for last must outlive both hides.
        _engine.Run(Task.WhenAll(_layer.HideWidgetsAsync(), _layer.HideWidgetsAsync(), _layer.ShowWidgetsAsync([_b])));

        Assert.Equal(["b"], Shown);
        Assert.Equal(1, hidden);
    }

    [Fact]
    public void AHideInTheMiddleOfAChangeDoesNotSwallowTheWidgetsThatStay()
    {
        _engine.Step();
        _engine.Run(_layer.ShowWidgetsAsync([_a]));

        // The callback waits a frame, so the hide arrives while the change is half done. The
        // widget that stays and the one that is added must both be visible at the end.
        _engine.Run(Task.WhenAll(_layer.ShowWidgetsAsync([_a, _b], () => Wait.NextFrame()), _layer.HideWidgetsAsync()));

        Assert.Equal(["a", "b"], Shown);
    }

    [Fact]
    public void AFailingAnimationFailsTheShowButNotTheNext()
    {
        _engine.Step();
        // The cast gives an enum value that the extension does not handle, which makes the
        // animation throw once the widget is shown.
        var broken = Template("broken", () => [new ShowWithMoveExtension { type = (PositionComponent.PositionAnimation)9 }]);

        Assert.Throws<ArgumentOutOfRangeException>(() => _engine.Run(_layer.ShowWidgetsAsync([broken])));
        // The failed show must leave the layer usable, without the broken widget among the visible
        // ones.
        _engine.Run(_layer.ShowWidgetsAsync([_a]));

        Assert.Equal(["a"], Shown);
    }

    [Fact]
    public void CurvesLeadFromTheHiddenFormToTheRestingOne()
    {
        _engine.Step();
        var showing = _layer.ShowWidgetsAsync([
            Template("slide", () => [new ShowWithMoveExtension(), new ShowWithScaleExtension()]),
        ]);
        var widget = _layer.Active[0];

        // No frame has passed since the call, so the hidden form is set at once and the widget
        // cannot flash at its resting place before it moves in.
        Assert.Equal((new Vector2(-Screen.Width, 0), Vector3.Zero), (widget.Rect.AnchoredPosition, widget.Node.LocalScale));
        _engine.Run(showing);
        Assert.Equal((Vector2.Zero, Vector3.One), (widget.Rect.AnchoredPosition, widget.Node.LocalScale));
    }

    [Fact]
    public void AnAnimationThatPlaysBeforeTheWidgetWakesEndsAtItsRestingScale()
    {
        _engine.Step();
        var widget = new Widget();
        var node = new Node("early").With(widget, new ShowWithScaleExtension());
        // The node is off when it is spawned, so the animation runs on a widget that has not
        // woken. Waking later must not take a scale from the animation for the resting one.
        node.SetActive(false);
        _engine.Spawn(node);

        _engine.Run(widget.Play(Utils.ShowAnimationId));
        node.SetActive(true);
        _engine.Step();

        Assert.Equal(Vector3.One, node.LocalScale);
    }

    [Fact]
    public void AnAnimatorStateIsAwaitedToItsEndOrUntilItIsStopped()
    {
        _engine.Step();
        var animator = new Animator(new AnimationClip("idle"), new AnimationClip("wave").Lasting(1));
        var widget = new Widget();
        var play = new PlayStateAnimatorExtension
        {
            _id = "greet",
            _animator = animator,
            startStateName = "wave",
            endStateName = "wave",
        };
        _engine.Spawn(new Node("w").With(widget, animator, play));
        var greet = new WidgetAnimation(widget, "greet");

        var whole = greet.Play();
        // The clip lasts 1, so the task is open at 0.9 and done at 1.1.
        _engine.Play(0.9);
        Assert.False(whole.IsCompleted);
        _engine.Play(0.2);
        Assert.True(whole.IsCompletedSuccessfully);

        var stopped = greet.Play();
        _engine.Step(5);
        // Stopping completes the task normally instead of cancelling it, so a caller that awaits
        // it needs no catch.
        greet.Stop();
        _engine.Step();
        Assert.True(stopped.IsCompletedSuccessfully);

        // An unknown animation only logs its name; its task still ends, so a show would not hang
        // on it.
        _engine.Run(new WidgetAnimation(widget, "bow").Play());
        Assert.Contains(_engine.Logged, entry => entry.Message == "[WIDGETS] animation bow not found");
    }

    private static Widget Fading(string name) =>
        Template(name, () => [new ShowWithTransparencyExtension(), new HideWithTransparencyExtension()]);

    /// <summary>
    /// The node is made through a factory because the pool builds further copies by running it
    /// again, so each copy gets its own components. The template is turned off here and stays out
    /// of any scene until a test uses it.
    /// </summary>
    private static Widget Template(string name, Func<Component[]> animations)
    {
        var node = Node.Template(() =>
        {
            var built = new Node(name).With([new Widget(), .. animations()]);
            built.Rect().Stretch();
            return built;
        });
        node.SetActive(false);
        return node.Require<Widget>();
    }
}
