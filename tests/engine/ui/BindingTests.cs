/*
 * Checks that bindings carry values from a view model at or above their node into view components,
 * and input back again. The private Depot is that view model: the constructor adds one to Root,
 * and the tests change it after spawning their nodes. They read the views straight afterwards,
 * with no engine step between, so a binding has to react within the change itself. One test puts a
 * nearer Depot in between, and the last one calls Check on a tree that is never spawned.
 */
using INotifyPropertyChanged = System.ComponentModel.INotifyPropertyChanged;
using PropertyChangedEventHandler = System.ComponentModel.PropertyChangedEventHandler;

namespace Quarrin.Tests.Engine.Ui;

public sealed class BindingTests : UiTest
{
    private readonly Depot _depot = new();

    public BindingTests() => Root.Add(_depot);

    [Fact]
    public void ABindingFollowsTheNearestViewModelWhileInactiveAndUntilDestroyed()
    {
        // The inner depot lies nearer to the text than Root's, which still has 0 trains, so the
        // adapter doubles 2 and the text shows 4.
        var (inner, text) = (new Depot { Trains = 2 }, new Text());
        var node = new Node("Text").With(
            text,
            new PropertyBinding(nameof(Depot.Trains), "Text.Value") { Adapter = ValueAdapters.Find(nameof(DoublingAdapter)) }
        );
        new Node("Inner", node).With(inner).Spawn(Root);
        Assert.Equal("4", text.Value);

        // Both depots change while the node is inactive: the nearer one's 3 gives 6, while
        // following Root's 50 would give 100.
        node.SetActive(false);
        (inner.Trains, _depot.Trains) = (3, 50);
        Assert.Equal("6", text.Value);

        node.DestroyNow();
        // A binding that outlived its node would write 8 into the text here.
        inner.Trains = 4;
        Assert.Equal("6", text.Value);
    }

    [Fact]
    public void ANodeThatItsBindingSwitchedOffComesBack()
    {
        var activity = new ActivityBinding();
        // Both conditions must hold: 0 trains fail this one, so the node starts inactive, and 5
        // fail the next. The binding has to go on listening on a node that it switched off, or 1
        // and 4 could not bring it back.
        activity.Add<int>(nameof(Depot.Trains), trains => trains > 0);
        activity.Add<int>(nameof(Depot.Trains), trains => trains < 5);
        var node = new Node("Some").With(activity).Spawn(Root);

        Assert.False(node.ActiveSelf);
        Assert.Equal(
            [true, false, true],
            new[] { 1, 5, 4 }.Select(trains =>
            {
                _depot.Trains = trains;
                return node.ActiveInHierarchy;
            })
        );
    }

    [Fact]
    public void EventsCallMethodsAndWriteBackButAClampedViewDoesNot()
    {
        var (button, slider) = (new Button(), new Slider { MaxValue = 10 });
        new Node("Buy").With(button, new EventBinding("Button.OnClick", nameof(Depot.Buy), 30)).Spawn(Root);
        new Node("Slider")
            .With(slider, new PropertyBinding(nameof(Depot.Trains), "Slider.Value") { ViewEvent = "Slider.OnValueChanged" })
            .Spawn(Root);

        button.OnClick.Invoke();
        // Buy got the bound argument 30, which the slider clamps to its maximum of 10. Writing
        // that 10 back through ViewEvent would lose 20 trains.
        Assert.Equal((30, 10f), (_depot.Trains, slider.Value));
        slider.Value = 7;
        Assert.Equal(7, _depot.Trains);
    }

    [Fact]
    public void ACollectionKeepsOneViewForEachItemInOrder()
    {
        _depot.Wagons.AddRange([new("coal"), new("iron")]);
        // Spawning after the first two wagons covers items already in the list. The edits then
        // give coal, wood, iron; wood, iron; and wood, iron, clay.
        var list = WagonList(nameof(Wagon.Cargo)).Spawn(Root);
        _depot.Wagons.Insert(1, new("wood"));
        _depot.Wagons.RemoveAt(0);
        _depot.Wagons.Add(new("clay"));
        Assert.Equal(["wood", "iron", "clay"], list.Children.Select(row => row.Require<Text>().Value));

        _depot.Wagons.Clear();
        Assert.Empty(list.Children);
    }

    [Fact]
    public void ADestroyedCollectionLeavesNoViewsBehindInTheScene()
    {
        _depot.Wagons.AddRange([new("coal"), new("iron")]);
        var list = WagonList(nameof(Wagon.Cargo)).Spawn(Root);

        list.DestroyNow();

        // The template names its rows "Wagon", so a row left in the scene would be found by that
        // name.
        Assert.Null(Scenes.FindNode("Wagon"));
    }

    [Fact]
    public void ADropdownIsBoundBothWays()
    {
        _depot.Wagons.AddRange([new("coal"), new("iron")]);
        // Chosen raises no PropertyChanged, so it is set before the binding spawns and reads it.
        _depot.Chosen = _depot.Wagons[1];
        var dropdown = new Dropdown();
        new Node("Choice")
            .With(
                dropdown,
                new DropdownBinding
                {
                    ViewModelOptionsPropertyName = nameof(Depot.Wagons),
                    ViewModelSelectionPropertyName = nameof(Depot.Chosen),
                }
            )
            .Spawn(Root);
        Assert.Equal(1, dropdown.Value);
        dropdown.Value = 0;
        Assert.Equal("coal", _depot.Chosen.Cargo);
    }

    [Fact]
    public void TheCheckFindsBadNamesAndTypesWithoutWakingAnything()
    {
        var screen = new Node(
            "Screen",
            WagonList("Freight"),
            new Node("Good").With(new ValueBinding<float>(nameof(Depot.Trains), _ => { })),
            new Node("Bad").With(
                new ValueBinding<bool>(nameof(Depot.Wagons), _ => { }),
                new EventBinding("Button.OnClick", "Sell")
            )
        ).With(new Depot());

        // In tree order: the row template's fault, then those of 'Bad', whose event binding fails
        // on both its component and its method. 'Good' reads an int as a float, which is no fault.
        string[] faults =
        [
            "No view model at or above 'Wagon' has 'Freight'.",
            "'Bad' binds 'Wagons' as Boolean, but it is ObservableList`1.",
            "'Bad' has no component with 'Button.OnClick'.",
            "No view model at or above 'Bad' has 'Sell'.",
        ];
        Assert.Equal(
            faults,
            screen.GetAllInChildren<MemberBinding>(includeInactive: true).SelectMany(binding => binding.Check())
        );
    }

    private static Node WagonList(string property) =>
        new Node("List").With(
            new CollectionBinding
            {
                ViewModelPropertyName = nameof(Depot.Wagons),
                Templates =
                {
                    [typeof(Wagon)] = () => new Node("Wagon").With(new Text(), new PropertyBinding(property, "Text.Value")),
                },
            }
        );

    private sealed record Wagon(string Cargo);

    private sealed class Depot : Component, INotifyPropertyChanged
    {
        public event PropertyChangedEventHandler? PropertyChanged;

        public ObservableList<Wagon> Wagons { get; } = [];
        public Wagon? Chosen { get; set; }

        public int Trains
        {
            get;
            set
            {
                // The value is stored before the event is raised, so that handlers reading Trains
                // get the new one. Setting an equal value raises it too.
                field = value;
                PropertyChanged?.Invoke(this, new(nameof(Trains)));
            }
        }

        public void Buy(int count) => Trains += count;
    }

    [Adapter(typeof(int), typeof(int))]
    private sealed class DoublingAdapter : IValueAdapter
    {
        /// <summary>
        /// The cast unboxes, so it throws on null and on a value that is not an int.
        /// </summary>
        public object Convert(object? value, AdapterOptions? options) => (int)value! * 2;
    }
}
