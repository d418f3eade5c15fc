/*
 * Checks the displayed currency number against the real one, and how countable records are looked
 * up. The presenter reads through a factory built on the fixture's countables adapter, so a wallet
 * change reaches it without further setup.
 */
using Quarrin.GameLogicLayer.Adapters.Impl;
using Quarrin.ViewLayer.PresentersLayer.Common;
using Quarrin.ViewLayer.PresentersLayer.Countables;

namespace Quarrin.Tests.Game.Countables;

public sealed class CountablesPresenterTests : IDisposable
{
    private readonly GameFixture _game = new();
    private readonly CountableDtoFactory _factory;
    private readonly CountablesPresenterImpl _presenter;

    public CountablesPresenterTests()
    {
        _factory = new CountableDtoFactory(Inert.Create<IAsyncAssets>(), _game.Get<ICountablesAdapter>());
        _presenter = new CountablesPresenterImpl(_factory);
    }

    /// <summary>
    /// The factory goes first because it was built on an adapter belonging to the game.
    /// </summary>
    public void Dispose()
    {
        _factory.Dispose();
        _game.Dispose();
    }

    [Fact]
    public void A_locked_number_holds_while_rewards_count_it_up_to_the_sum()
    {
        _game.Wallet.SetCurrency("Soft", 1000);
        Assert.Equal(1000, _presenter.GetAnimatedValue("Soft"));
        _presenter.LockCountable("Soft");
        _game.Wallet.AddCurrency("Soft", 150);
        // The lock holds only the animated value at 1000, while the record's count already shows
        // 1150.
        Assert.Equal(1000, _presenter.GetAnimatedValue("Soft"));
        Assert.Equal(1150, _presenter.GetCountable("Soft").Count.Value);

        var first = _presenter.AnimateCountable("Soft", 100);
        // Lets the first animation get under way before the second starts. Their amounts must add
        // up, 1000 + 100 + 50, instead of one replacing the other.
        _game.Engine.Step(3);
        var second = _presenter.AnimateCountable("Soft", 50);
        _game.Engine.Run(Task.WhenAll(first, second));
        Assert.Equal(1150, _presenter.GetAnimatedValue("Soft"));

        _presenter.UnlockCountable("Soft");
        // A repeated unlock does no harm: the next 5 show at once as 1155.
        _presenter.UnlockCountable("Soft");
        _game.Wallet.AddCurrency("Soft", 5);
        Assert.Equal(1155, _presenter.GetAnimatedValue("Soft"));
    }

    [Fact]
    public void Records_are_shared_and_empty_ids_are_skipped()
    {
        var list = new List<CountableDto>();
        // The empty and the null id leave no gap in the list.
        _presenter.GetCountables(["Soft", "", "Coal", null], list);
        Assert.Equal(["Soft", "Coal"], list.Select(countable => countable.Id));
        Assert.IsType<CurrencyDto>(list[0]);
        Assert.IsType<StorageResourceDto>(list[1]);
        Assert.Same(list[1], _factory.Get("Coal"));
        Assert.Same(_presenter.GetCountable("Soft"), list[0]);
    }
}
