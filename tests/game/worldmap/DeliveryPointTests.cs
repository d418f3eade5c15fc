using Quarrin.DrawMapIconsFeature;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.ViewLayer.PresentersLayer.Common;
using Quarrin.ViewLayer.PresentersLayer.OrderPresenters;
using Quarrin.ViewLayer.PresentersLayer.OrderPresenters.Impl;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Quarrin.ViewLayer.ViewCommon;
using Quarrin.ViewLayer.ViewModelsLayer.OrderViewModels;
using Tolvek.Core.Optional.SceneTouching;
using Tolvek.Core.Ui;

namespace Quarrin.Tests.Game;

/// <summary>The looks of a delivery point's pin: background, lower panel and highlight, as its order and the player stand.</summary>
public sealed class DeliveryPointTests : IDisposable
{
    private static readonly Color Common = Color.Hex(0x000001),
        Done = Color.Hex(0x000002),
        InProgress = Color.Hex(0x000003),
        Lock = Color.Hex(0x000004),
        New = Color.Hex(0x000005);

    private readonly IMapIconsScenarioOrderPresenter _presenter = Replying.Create<IMapIconsScenarioOrderPresenter>(
        ("IsNewToPLayer", false)
    );
    private readonly TestEngine _engine;

    public DeliveryPointTests() =>
        _engine = new(container =>
        {
            container.BindInstance(_presenter);
            container.BindInstance(Inert.Create<IInputService>());
            container.BindInstance<IContentLoader>(new Loader());
            container.BindInstance(new DrawMapIconsDataProvider());
        });

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void ALockedOrderShowsTheLockEvenWhenItIsDone()
    {
        var (pin, record) = Pin(completed: true, locked: true);

        Assert.Equal((Lock, false), (pin._bgImage.Color, pin.resourceDefaultState.ActiveSelf));
        Assert.Equal(["Lock"], Shown(pin));
        Assert.True(record.IsCompleted.Value);
    }

    [Fact]
    public void ANewOrderUnderWayShowsItsNewsUntilSeenAndThenItsCountdown()
    {
        Replying.Set(_presenter, "IsNewToPLayer", true);
        var (pin, _) = Pin(inProgress: true);
        var whileNew = (pin._bgImage.Color, Shown(pin));

        Replying.Set(_presenter, "IsNewToPLayer", false);
        _engine.Step();

        Assert.Equal(New, whileNew.Color);
        Assert.Equal(["New"], whileNew.Item2);
        Assert.Equal(InProgress, pin._bgImage.Color);
        Assert.Equal(["InProgress"], Shown(pin));
    }

    [Fact]
    public void TheHighlightIsMadeOnceAndShownOnlyWhileAsked()
    {
        var (pin, record) = Pin();
        var holder = pin._highlightHolder!;
        var madeHidden = (holder.Children.Count, holder.ActiveSelf);

        record.IsHighlighted.Value = true;
        record.IsHighlighted.Value = false;
        record.IsHighlighted.Value = true;

        Assert.Equal((1, false), madeHidden);
        Assert.Equal((1, true), (holder.Children.Count, holder.ActiveSelf));
    }

    private (DeliveryPointViewModel Pin, ScenarioOrderMapIconDto Record) Pin(
        bool completed = false,
        bool locked = false,
        bool inProgress = false
    )
    {
        var timer = inProgress ? Replying.Create<Tolvek.Core.Timers.ITimerModel>(("TimeLeft", TimeSpan.FromSeconds(84))) : null;
        var order = Replying.Create<IScenarioOrder>(
            ("Id", "order"),
            ("AppearancePointId", "point"),
            ("IsCompleted", completed),
            ("RequiredLevel", locked ? 5 : 1),
            ("LastTrainArriveTimer", timer)
        );
        var root = Replying.Create<IGlimraQuarrin>(("Player", Replying.Create<IPlayer>(("Level", 1))));
        var record = new ScenarioOrderMapIconDto(Inert.Create<IAsyncAssets>(), order, root, new HighlightPresenter());
        var states = new Node("States");
        var pin = new DeliveryPointViewModel
        {
            resourceIcon = new Image(),
            resourceDefaultState = new Node("Resource"),
            _highlightHolder = new Node("Highlight"),
            _highlightEffectDeliveryPointTemplate = new Template(() => new Node("Glow")),
            _selectButton = new Button(),
            _iconUIViewModel = new IconUIViewModel(),
            _bgImage = new Image(),
            _bgCommon = Common,
            _bgDone = Done,
            _bgInProgress = InProgress,
            _bgLock = Lock,
            _bgNew = New,
            _stateRoot = states,
            _lowerPanelCommonTemplate = Panel("Common", text => new TwoValueWidget { _currentPoints = text }),
            _lowerPanelDoneTemplate = new Template(() => new Node("Done")),
            _lowerPanelInProgressTemplate = Panel("InProgress", text => new InProgressViewModel { timeSpanProperty = text }),
            _lowerPanelLockTemplate = Panel("Lock", text => new LockedByLevelViewModel { _requiredLevel = text }),
            _lowerPanelNewTemplate = new Template(() => new Node("New")),
        };
        _engine.Spawn(new Node("Pin", states, pin.resourceDefaultState, pin._highlightHolder).With(pin));
        pin.SetModel(record);
        return (pin, record);
    }

    /// <summary>A lower panel with its one text.</summary>
    private static Template Panel(string name, Func<LocalizedProperty, Component> make) =>
        new(() =>
        {
            var text = new LocalizedProperty();
            return new Node(name).With(new Text(), text, make(text));
        });

    private static string[] Shown(DeliveryPointViewModel pin) =>
        [.. pin._stateRoot.Children.Where(panel => panel.ActiveSelf).Select(panel => panel.Name)];

    private sealed class Loader : IContentLoader
    {
        public Task<T?> Load<T>(string path)
            where T : class => Task.FromResult<T?>(null);

        public Task<T[]> LoadAll<T>(string path)
            where T : class => Task.FromResult<T[]>([]);

        public Task<T> Instantiate<T>(string path, Node? parent)
            where T : class => throw new NotSupportedException();

        public T Instantiate<T>(T resource, Node? parent)
            where T : class => resource;

        public Node Instantiate(Template template, Node? parent) => template.Instantiate(parent);
    }
}
