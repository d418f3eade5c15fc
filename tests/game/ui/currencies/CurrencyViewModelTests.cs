/*
 * Checks which property changes the currency view models announce: a counter only for its own
 * currency, and an element only for values that really differ.
 */
using Quarrin.Views.ViewModels;

namespace Quarrin.Tests.Game.Ui.Currencies;

public sealed class CurrencyViewModelTests : IDisposable
{
    private readonly GameFixture _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheCountersFollowTheirOwnCurrenciesOnly()
    {
        var counters = new CurrencyViewModel();
        _game.Container.Inject(counters);
        var changed = new List<string?>();
        counters.PropertyChanged += (_, change) => changed.Add(change.PropertyName);

        _game.Edit(context => context.Wallet.SetCurrency("Hard", 1234567));
        // Coal has no counter here, so this edit must add nothing to the list of changes.
        _game.Edit(context => context.Wallet.SetCurrency("Coal", 3));
        _game.Edit(context => context.Wallet.SetCurrency("Soft", 9));

        Assert.Equal(["Hard", "Soft"], changed);
        Assert.Equal(("1234567", "9"), (counters.Hard, counters.Soft));
    }

    [Fact]
    public void AnEqualAmountChangesNothing()
    {
        var element = new CurrencyElementViewModel();
        element.UpdateData("icons/soft", new BigInteger(10), true);
        var changed = new List<string?>();
        element.PropertyChanged += (_, change) => changed.Add(change.PropertyName);

        // The amount is a new BigInteger but equal in value, so only the third argument, now false
        // instead of true, is announced.
        element.UpdateData("icons/soft", new BigInteger(10), false);
        Assert.Equal(["IsEnough"], changed);
    }
}
