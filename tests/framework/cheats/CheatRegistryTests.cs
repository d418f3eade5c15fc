/*
 * Checks how ExtendedCheatService turns attributed classes into groups of cheat entries, and how
 * those entries link to each other and execute. Tests pass the nested classes at the end to
 * Register or Service, which bind a new service into the engine's container; RegisterCheats then
 * creates an instance of each class and returns its groups by class reference. Entries are found
 * by name or method type, run with Execute, and their effect is read from that instance. Colour
 * parsing and the ShowOnStart preference are tested alongside.
 */
using Tolvek.Core.Cheats;
using Tolvek.Core.Cheats.Api;

namespace Quarrin.Tests.Framework.Cheats;

public sealed class CheatRegistryTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void EntriesAreOrderedByTheirValuesWithTheUnsortedFirstAndEachClassIsOneGroupUnderItsTypeName()
    {
        var groups = Register(typeof(Sorted)).Single().Value;

        var group = Assert.Single(groups);
        Assert.Equal(nameof(Sorted), group.Name);
        // Entries without an order come first, as declared, and then 2 before 5, although Five is
        // declared first.
        Assert.Equal(["Free", "Later free", "Two", "Five"], group.CheatReferences.Select(entry => entry.Name));
    }

    [Fact]
    public void ADependencyNamesSiblingsOnlyAndTakesEveryOverload()
    {
        // The result keeps the order of the types passed in, so Last is Depending.
        var entries = Register(typeof(Sorted), typeof(Depending)).Last().Value.Single().CheatReferences;

        var show = entries.Single(entry => entry.Name == "Show");
        // "Get" brings in both overloads, told apart by their 0 and 1 parameters, and "Nowhere"
        // matches nothing and is dropped.
        Assert.Equal(["Get", "Get"], show.Dependencies.Select(dependency => dependency.MethodInfo.Name));
        Assert.Equal([0, 1], show.Dependencies.Select(dependency => dependency.ParametersInfo.Count));
        // Five exists and is registered, but in another class, so it does not resolve.
        Assert.Empty(entries.Single(entry => entry.Name == "Foreign").Dependencies);
    }

    [Fact]
    public void AnEnumeratorCopiesItsTemplatesForEachItemAndThenListsTheTemplates()
    {
        var (reference, groups) = Register(typeof(Listing)).Single();
        var entries = groups.Single().CheatReferences;
        var items = entries.Single(entry => entry.MethodType == CheatMethodTypes.Enumerator);

        // Three items times two templates give six copies, grouped by item, with {0} replaced by
        // the item; the two templates follow.
        Assert.Equal(
            ["Give 3", "Show 3", "Give 7", "Show 7", "Give 9", "Show 9", "Give {0}", "Show {0}"],
            items.Dependencies.Select(entry => entry.Name)
        );
        // The link id is the item's position in the enumeration, not its value: 7 has id 1. The
        // templates carry 0.
        Assert.Equal([0, 0, 1, 1, 2, 2, 0, 0], items.Dependencies.Select(entry => entry.Link!.LinkId));
        var copies = items.Dependencies.OfType<CheatMethodReferenceEnum>().ToList();
        Assert.Equal(6, copies.Count);
        // A copy is never hidden or coloured, whatever its template is.
        Assert.All(copies, copy => Assert.False(copy.IsHidden));
        Assert.All(copies, copy => Assert.Null(copy.ColorScheme));
        Assert.True(entries.Single(entry => entry.Name == "Show {0}").IsHidden);

        var listing = (Listing)reference.Instance;
        // Index 2 is "Give 7". The item is already bound as the first argument, so only the amount
        // is passed, as text.
        copies[2].Execute(["4"]);
        Assert.Equal([(7, 4)], listing.Given);
        // The copy's own dependencies are the copies of its template's, for the same item.
        Assert.Equal("7", copies[3].Dependencies.Single().Execute());
    }

    [Fact]
    public void AnEnumeratorOfNothingKeepsOnlyItsTemplatesAndADependencyLoopIsNotExpanded()
    {
        var entries = Register(typeof(Looping)).Single().Value.Single().CheatReferences;

        var empty = entries.Single(entry => entry.Name == "Nothing");
        // With no items there are no copies, and only the template remains.
        Assert.Equal(["Loop {0}"], empty.Dependencies.Select(entry => entry.Name));
        var once = entries.Single(entry => entry.Name == "Once");
        var copy = Assert.IsType<CheatMethodReferenceEnum>(once.Dependencies[0]);
        Assert.Equal("Loop 1", copy.Name);
        // Loop names itself as a dependency. The copy for item 1 is made without dependencies, and
        // the loop is logged instead of being followed forever.
        Assert.Empty(copy.Dependencies);
        Assert.Contains(_engine.Logged, entry => entry.Message.Contains("depends on itself"));
    }

    [Fact]
    public void ArgumentsAreConvertedInTheInvariantCulture()
    {
        var (reference, groups) = Register(typeof(Depending)).Single();
        var take = groups.Single().CheatReferences.Single(entry => entry.Name == "Take");

        var culture = Thread.CurrentThread.CurrentCulture;
        // Russian culture writes decimals with a comma, so "1.5" reads as 1.5 only if the
        // conversion ignores the thread's culture.
        Thread.CurrentThread.CurrentCulture = new System.Globalization.CultureInfo("ru-RU");
        try
        {
            take.Execute(["5", "1.5", "x"]);
        }
        finally
        {
            // The culture belongs to the thread, which may run other tests, so it is restored even
            // when Execute throws.
            Thread.CurrentThread.CurrentCulture = culture;
        }
        Assert.Equal((5, 1.5f, 'x'), ((Depending)reference.Instance).Taken);
    }

    [Fact]
    public void RegisteringAgainMakesNewInstancesAndUnregisteringRemovesEveryClassWhateverTheKey()
    {
        // Two classes registered twice make four group entries, because each call creates new
        // instances instead of reusing the first ones.
        var service = Service(typeof(Sorted), typeof(Depending));
        var first = service.RegisterCheats("first");
        var second = service.RegisterCheats(null);

        Assert.NotSame(first.Keys.First().Instance, second.Keys.First().Instance);
        Assert.Equal(4, service.CheatGroupsRegister.Count);
        // The key does not select anything: one never used for registering still removes all four.
        var removed = service.UnregisterCheats("anything");
        Assert.Equal(4, removed.Count);
        Assert.Empty(service.CheatGroupsRegister);
        // Unregistering empties the group register only; CheatsRegister keeps its entries.
        Assert.Equal(4, service.CheatsRegister.Count);
        Assert.Contains(
            _engine.Logged,
            entry => entry.Message.EndsWith("2 cheat classes found, registered 2 by context key: null", StringComparison.Ordinal)
        );
        Assert.Contains(
            _engine.Logged,
            entry => entry.Message.EndsWith("Unregistered 4 cheats by context key: anything", StringComparison.Ordinal)
        );
    }

    [Fact]
    public void APublicMethodWithoutItsMarkStopsTheRegistrationAfterTheClassesBeforeIt()
    {
        // The order matters: Sorted is registered before Unmarked throws, and it stays registered,
        // so a failed call is not rolled back.
        var service = Service(typeof(Sorted), typeof(Unmarked));

        Assert.Throws<InvalidOperationException>(() => service.RegisterCheats(null));
        Assert.Equal([nameof(Sorted)], service.CheatGroupsRegister.Keys.Select(reference => reference.Instance.GetType().Name));
    }

    [Fact]
    public void NothingMarkedRegistersNothing()
    {
        Assert.Empty(Service().RegisterCheats(null));
        Assert.Contains(
            _engine.Logged,
            entry => entry.Message.EndsWith("0 cheat classes found, registered 0 by context key: null", StringComparison.Ordinal)
        );
    }

    [Fact]
    public void ShowOnStartIsAPreferenceAndEveryWriteIsHeard()
    {
        var service = Service();
        var heard = 0;
        service.OnShowOnStartChanged += () => heard++;

        Assert.False(service.ShowOnStart);
        // This write changes nothing, yet it counts: three writes raise three events.
        service.ShowOnStart = false;
        service.ShowOnStart = true;
        service.ShowOnStart = true;

        Assert.Equal(3, heard);
        Assert.Equal(1, Preferences.GetInt("@cheats_show_on_start"));
        // A stored 2 reads as false, so not every non-zero value means true.
        Preferences.SetInt("@cheats_show_on_start", 2);
        Assert.False(service.ShowOnStart);
    }

    [Fact]
    public void TheSettingsToggleFlipsShowOnStartAndItsListenerFollows()
    {
        var service = Service(typeof(CheatSettings));
        var entries = service.RegisterCheats(null).Single().Value.Single().CheatReferences;
        var toggle = entries.Single(entry => entry.Name == "Show On Start");
        var heard = 0;
        Action refresh = () => heard++;
        // The listener has to be attached before the toggle runs, or the change would go unheard.
        toggle.Dependencies.Single(entry => entry.MethodType == CheatMethodTypes.Listener).Execute([refresh, true]);

        toggle.Execute();

        Assert.True(service.ShowOnStart);
        Assert.Equal(true, toggle.Dependencies.Single(entry => entry.MethodType == CheatMethodTypes.DataGetter).Execute());
        Assert.Equal(1, heard);
    }

    /// <summary>
    /// Six digits leave alpha at 1, and an eighth-digit pair sets it: hexadecimal 80 is 128 of 255.
    /// Colour names are accepted as well.
    /// </summary>
    [Theory]
    [InlineData("#FF0000", 1f, 0f, 0f, 1f)]
    [InlineData("#00FF0080", 0f, 1f, 0f, 128 / 255f)]
    [InlineData("white", 1f, 1f, 1f, 1f)]
    public void HtmlColoursParse(string html, float r, float g, float b, float a)
    {
        Assert.True(CheatColors.TryParseHtml(html, out var color));
        Assert.Equal(new Color(r, g, b, a), color);
    }

    [Fact]
    public void NamedSchemesGiveTheirPairsAndGreenGoesWithTheDarkGrey()
    {
        // Despite its name, this scheme pairs green with Black, which is itself a dark grey of
        // 0.196.
        Assert.Equal(new(CheatColors.Green, CheatColors.Black), CheatColors.Of(CheatColorSchemes.GreenAndWhite));
        Assert.Equal(new Color(0.196f, 0.196f, 0.196f), CheatColors.Black);
        Assert.Null(CheatColors.Of(CheatColorSchemes.None));
        // The second colour cannot be parsed, so it falls back to White and the failure is logged,
        // while the valid first colour is kept.
        var custom = new CheatColorScheme("#FF0000", "nonsense");
        Assert.Equal(CheatColorSchemes.Custom, custom.Scheme);
        Assert.Equal(new(new Color(1, 0, 0), CheatColors.White), custom.Settings);
        Assert.Contains(
            _engine.Logged,
            entry => entry.Message.StartsWith("Couldn't parse cheat color", StringComparison.Ordinal)
        );
    }

    /// <summary>
    /// Registers the types with a new service and a null key, for tests that need only the result.
    /// </summary>
    private OrderedDictionary<CheatClassReference, List<CheatGroupReference>> Register(params Type[] types) =>
        Service(types).RegisterCheats(null);

    private ExtendedCheatService Service(params Type[] types)
    {
        var service = new ExtendedCheatService(() => types);
        // The service is bound as an instance so that a cheat class can receive this same object;
        // the settings toggle has to change the ShowOnStart that its test reads.
        _engine.Container.BindAll<ExtendedCheatService>().FromInstance(service);
        service.SetInjectionBinder(_engine.Container);
        return service;
    }

    /// <summary>
    /// Declared out of order on purpose of the ordering test: moving these methods changes what it
    /// proves.
    /// </summary>
    [CheatClass("Sorted")]
    public sealed class Sorted
    {
        [CheatSortingOrder(5)]
        [CheatMethod("Five", CheatMethodTypes.Operation)]
        public void Five() { }

        [CheatMethod("Free", CheatMethodTypes.Operation)]
        public void Free() { }

        [CheatSortingOrder(2)]
        [CheatMethod("Two", CheatMethodTypes.Operation)]
        public void Two() { }

        [CheatMethod("Later free", CheatMethodTypes.Operation)]
        public void LaterFree() { }
    }

    [CheatClass("Depending")]
    public sealed class Depending
    {
        /// <summary>
        /// Internal, so that its getter is not a public method without a cheat mark.
        /// </summary>
        internal (int, float, char) Taken { get; private set; }

        [CheatMethod("Show", CheatMethodTypes.Toggle)]
        [CheatDependencies("Get", "Nowhere")]
        public void Show() { }

        [CheatMethod("Foreign", CheatMethodTypes.Operation)]
        [CheatDependencies(nameof(Sorted.Five))]
        public void Foreign() { }

        [CheatMethod("", CheatMethodTypes.DataGetter)]
        public bool Get() => true;

        [CheatMethod("", CheatMethodTypes.DataGetter)]
        public bool Get(int value) => value > 0;

        /// <summary>
        /// Stores its converted arguments, one of each type, for the culture test to compare.
        /// </summary>
        [CheatMethod("Take", CheatMethodTypes.Operation)]
        public void Take(int whole, float share, char letter) => Taken = (whole, share, letter);
    }

    [CheatClass("Listing")]
    public sealed class Listing
    {
        internal List<(int Item, int Amount)> Given { get; } = [];

        /// <summary>
        /// Each item returned here produces one copy of every linked method named in the
        /// dependencies.
        /// </summary>
        [CheatMethod("Items", CheatMethodTypes.Enumerator)]
        [CheatDependencies(nameof(Give), nameof(Show))]
        public IEnumerable<int> Items() => [3, 7, 9];

        [LinkedCheat]
        [CheatMethod("Give {0}", CheatMethodTypes.Operation)]
        public void Give(int item, int amount) => Given.Add((item, amount));

        /// <summary>
        /// The template is both hidden and coloured so that the test can show its copies inherit
        /// neither. Its dependency on Name is copied per item too.
        /// </summary>
        [LinkedCheat]
        [HideCheatView]
        [CheatColorScheme(CheatColorSchemes.RedAndWhite)]
        [CheatMethod("Show {0}", CheatMethodTypes.DataGetter)]
        [CheatDependencies(nameof(Name))]
        public int Show(int item) => item;

        [LinkedCheat]
        [CheatMethod("Name {0}", CheatMethodTypes.DataGetter)]
        public string Name(int item) => item.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    [CheatClass("Looping")]
    public sealed class Looping
    {
        [CheatMethod("Nothing", CheatMethodTypes.Enumerator)]
        [CheatDependencies(nameof(Loop))]
        public IEnumerable<int> Nothing() => [];

        [CheatMethod("Once", CheatMethodTypes.Enumerator)]
        [CheatDependencies(nameof(Loop))]
        public IEnumerable<int> Once() => [1];

        /// <summary>
        /// Depends on itself, the shortest possible loop, and is reached through both an empty and
        /// a one-item enumerator.
        /// </summary>
        [LinkedCheat]
        [CheatMethod("Loop {0}", CheatMethodTypes.Operation)]
        [CheatDependencies(nameof(Loop))]
        public void Loop(int item) { }
    }

    [CheatClass("Unmarked")]
    public sealed class Unmarked
    {
        /// <summary>
        /// Public but without a CheatMethod attribute, which is enough to make registration throw.
        /// </summary>
        public void Forgotten() { }
    }
}
