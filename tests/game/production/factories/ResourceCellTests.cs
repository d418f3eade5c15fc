/*
 * Tests which state flags a resource card raises for a given resource and player. The engine's
 * container gets scripted services whose answers read the fields of this class at each call, so a
 * test sets the fields first, then spawns the view model and calls SetModel. The flags are read
 * directly afterwards. Two view models are covered: the storage card, and the plain card with its
 * closed and new marks.
 */
using Quarrin.Model.Configs;
using Quarrin.Model.Providers;
using Quarrin.NewToPlayer;
using Quarrin.Presenters.Storage;
using Quarrin.Profile;
using Quarrin.Views.ViewModels;
using Tolvek.Core.Model;

namespace Quarrin.Tests.Game.Factories;

/// <summary>A resource card shows one state of where its resource comes from: the first that holds, or none.</summary>
public sealed class ResourceCellTests : IDisposable
{
    /// <summary>
    /// This state and the three fields below are captured by the scripted answers, so a change
    /// takes effect at the next call without rebuilding the container.
    /// </summary>
    private int _held;
    private int _level = 5;
    private bool _available = true;
    private bool _reachable = true;

    private readonly TestEngine _engine;

    public ResourceCellTests() =>
        _engine = new(container =>
        {
            container.BindInstance(Scripted.Create<IWallet>(("GetCurrencyAmount", Answer(_ => new BigInteger(_held)))));
            container.BindInstance(Scripted.Create<IPlayerFeature>(("get_Level", Answer(_ => _level))));
            // One field answers both whether the factory is built and whether its resource can be
            // crafted, so these tests never let the two differ.
            container.BindInstance(
                Scripted.Create<IFactoryProvider>(
                    ("FactoryIsAvailable", Answer(_ => _available)),
                    ("FactoryIsBuilt", Answer(_ => _reachable)),
                    ("IsCraftResourceAvailable", Answer(_ => _reachable))
                )
            );
            container.BindInstance(Scripted.Create<Quarrin.Presenters.Production.IStoragePresenter>());
            container.BindInstance(Scripted.Create<IResourcePopupOpenPresenter>());
            // Answers true for each resource, so a false IsNew on a card can only come from its
            // lock.
            container.BindInstance(Scripted.Create<INewToPlayerFeature>(("IsNew", true)));
        });

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// A shown card has one state for its source plus HasResource or HasSource. Level 4 against a
    /// required 5 gives NoFactoryNoLevel alone. A craftable resource that is held but out of reach,
    /// or whose factory is unavailable, raises no flag, hence the empty strings.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 5, true, true, "NoMining HasSource")]
    [InlineData(false, 1, 5, true, true, "HasMining HasResource")]
    [InlineData(true, 0, 5, true, true, "NoFactoryHasFactory HasSource")]
    [InlineData(true, 0, 4, true, true, "NoFactoryNoLevel")]
    [InlineData(true, 0, 5, true, false, "NoFactoryNoFactory")]
    [InlineData(true, 3, 5, true, true, "HasFactoryHasFactory HasResource")]
    [InlineData(true, 3, 5, true, false, "")]
    [InlineData(true, 0, 5, false, true, "")]
    public void A_storage_card_shows_the_first_state_that_holds(
        bool craftable,
        int held,
        int level,
        bool available,
        bool reachable,
        string states
    )
    {
        (_held, _level, _available, _reachable) = (held, level, available, reachable);
        var cell = _engine.Spawn(new StorageResourceViewModelTemplate());
        cell.SetModel(
            new ResourceConfig
            {
                Id = "Iron",
                FactoryId = craftable ? "SmeltingPlant" : "",
                IsCraftable = craftable,
                PlayerLevel = 5,
            }
        );
        // Collects the names of the raised flags in the order of this list. The expected strings
        // must keep that order, and a further flag raised by mistake would lengthen the result and
        // fail the test.
        string[] shown =
        [
            .. new (bool On, string Name)[]
            {
                (cell.NoMiningResourceState, "NoMining"),
                (cell.HasMiningResourceState, "HasMining"),
                (cell.NoFactoryResourceHasFactoryState, "NoFactoryHasFactory"),
                (cell.NoFactoryResourceNoLevelState, "NoFactoryNoLevel"),
                (cell.NoFactoryResourceNoFactoryState, "NoFactoryNoFactory"),
                (cell.HasFactoryResourceHasFactoryState, "HasFactoryHasFactory"),
                (cell.HasResourceState, "HasResource"),
                (cell.HasSourceState, "HasSource"),
            }
                .Where(state => state.On)
                .Select(state => state.Name),
        ];
        Assert.Equal(states, string.Join(' ', shown));
    }

    /// <summary>
    /// The required level is 5: at 4 the card is closed and not new, and at exactly 5 it is open
    /// and new.
    /// </summary>
    [Theory]
    [InlineData(4, true, false)]
    [InlineData(5, false, true)]
    public void A_locked_resource_is_never_new(int level, bool closed, bool isNew)
    {
        _level = level;
        var cell = _engine.Spawn(new ResourceViewModelTemplate());
        cell.SetModel(
            new ResourceConfig
            {
                Id = "Iron",
                FactoryId = "SmeltingPlant",
                PlayerLevel = 5,
            }
        );
        Assert.Equal((closed, isNew), (cell.IsClosed, cell.IsNew));
    }

    /// <summary>
    /// Gives the lambda a delegate type. A lambda with an untyped parameter cannot be converted to
    /// object on its own, which the tuples passed to Scripted.Create would require.
    /// </summary>
    private static Func<object?[], object?> Answer(Func<object?[], object?> answer) => answer;
}
