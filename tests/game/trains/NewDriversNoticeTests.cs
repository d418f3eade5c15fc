/*
 * Checks which driver the level-up notice announces and when the task that waits for it completes.
 * The presenter gets a small tree of stub models: a store with a lock and products, a player at
 * level 7, and a Countables stub that turns an id into a readable result. Answering stubs reply to
 * the listed getters by name, and Inert objects stand in where no particular answer is needed.
 * Closing the notice completes the task returned by the call that showed it.
 */
using Quarrin.GameLogicLayer.Adapters.Api.Models;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.GameLogicLayer.Adapters.Hierarchical.Lockers;
using Quarrin.GameLogicLayer.Adapters.Hierarchical.Store;
using Quarrin.Presenters.Trains;
using Quarrin.ViewLayer.PresentersLayer.Common;
using Quarrin.ViewLayer.PresentersLayer.Countables;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Tolvek.Rx;
using Tolvek.Rx.Collections;
using Answering = Quarrin.Tests.Game.Orders.GeneratedOrderViewModelTests.Answering;

namespace Quarrin.Tests.Game.Trains;

/// <summary>The notice of a driver that a level-up made buyable for the game's own money or goods.</summary>
public sealed class NewDriversNoticeTests
{
    private readonly IUiViewSwitchService _views = Inert.Create<IUiViewSwitchService>();

    /// <summary>
    /// The player is at level 7. The first two rows qualify; the other three each fail one
    /// condition, namely a level reached earlier, a lock still on, or an advertisement price, so
    /// the second product, priced in "Hard", is announced instead.
    /// </summary>
    [Theory]
    [InlineData(7, false, "Soft", "Soft")]
    [InlineData(7, false, "Coal", "Coal")]
    [InlineData(6, false, "Soft", "Hard")]
    [InlineData(7, true, "Soft", "Hard")]
    [InlineData(7, false, null, "Hard")]
    public void TheFirstDriverUnlockedAtTheNewLevelAndPricedInTheGamesCountablesIsAnnouncedUntilClosed(
        int requiredLevel,
        bool stillLocked,
        string? countable,
        string announced
    )
    {
        // The second product always qualifies, so a rejected first one shows up as "Hard" and not
        // as silence.
        var presenter = Presenter(storeLocked: false, Product(requiredLevel, stillLocked, countable), Product(7, false, "Hard"));
        var notice = presenter.ShowAndWaitToClose();

        Assert.Equal(announced, presenter.PaymentCountable?.Id);
        // The task stays open while the notice is shown.
        Assert.False(notice.IsCompleted);
        // A second request while the notice is open completes at once and does not wait for it.
        Assert.True(presenter.ShowAndWaitToClose().IsCompletedSuccessfully);
        // The second Close must be harmless: completing the same wait twice must not throw.
        presenter.Close();
        presenter.Close();
        Assert.True(notice.IsCompletedSuccessfully);
    }

    [Fact]
    public void ALockedDriverStoreAnnouncesNothing()
    {
        // The product alone would qualify, so the store's lock is what silences the notice.
        var presenter = Presenter(storeLocked: true, Product(7, false, "Soft"));
        Assert.True(presenter.ShowAndWaitToClose().IsCompletedSuccessfully);
        Assert.Empty(Inert.CallsTo(_views));
    }

    /// <summary>
    /// Builds the tree from the inside out, as each stub needs its answers when it is created.
    /// Property reads reach a stub as getter calls, hence the "get_" names; renaming a model
    /// property means changing its string here too.
    /// </summary>
    private NewDriversAvailablePresenter Presenter(bool storeLocked, params IPermanentDriverStoreProductModel[] products)
    {
        var drivers = Answering.Create<IDriversPromoModel>(
            ("get_Lock", Lock(storeLocked, 1)),
            (
                "get_Permanent",
                Answering.Create<IPermanentDriverStoreModel>(
                    ("get_Products", new ReactiveList<IPermanentDriverStoreProductModel>(products))
                )
            )
        );
        var game = Answering.Create<IGlimraQuarrin>(
            ("get_Store", Answering.Create<IStore>(("get_Drivers", drivers))),
            ("get_Player", Answering.Create<IPlayer>(("get_Level", 7)))
        );
        return new(game, _views, new Countables());
    }

    /// <summary>
    /// A null countable yields an advertisement price, which has no countable to pay with;
    /// otherwise the price carries a countable with the given id.
    /// </summary>
    private static IPermanentDriverStoreProductModel Product(int requiredLevel, bool locked, string? countable) =>
        Answering.Create<IPermanentDriverStoreProductModel>(
            ("get_LockByLevel", Lock(locked, requiredLevel)),
            (
                "get_Price",
                countable is null
                    ? Inert.Create<IAdsPriceModel>()
                    : Answering.Create<IInGamePriceModel>(
                        ("get_CountableModel", Answering.Create<ICountableModel>(("get_Id", countable)))
                    )
            )
        );

    private static ILockByLevelModel Lock(bool locked, int level) =>
        Answering.Create<ILockByLevelModel>(("get_IsLocked", new ReactiveProperty<bool>(locked)), ("get_RequiredLevel", level));

    /// <summary>
    /// Supports the single lookup that the presenter needs.
    /// </summary>
    private sealed class Countables : ICountablesPresenter
    {
        /// <summary>
        /// Passes the requested id into the result, which is how the test can read it from
        /// PaymentCountable.
        /// </summary>
        public CountableDto GetCountable(string countableId) =>
            new CurrencyDto(Answering.Create<IPurseCurrencyModel>(("get_Id", countableId)), Inert.Create<IAsyncAssets>());

        /// <summary>
        /// Throws so that a change to the batch lookup fails visibly instead of working on an
        /// unfilled list.
        /// </summary>
        public void GetCountables(IEnumerable<string?> countableIds, List<CountableDto> countables) =>
            throw new NotSupportedException();

        public Task AnimateCountable(string countableId, int delta) => Task.CompletedTask;

        public int GetAnimatedValue(string countableId) => 0;

        public void LockCountable(string countableId) { }

        public void UnlockCountable(string countableId) { }
    }
}
