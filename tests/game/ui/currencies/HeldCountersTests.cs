/*
 * Checks that the currency counters keep the old amount while a delivery's rewards are still to be
 * collected, and catch up afterwards. HeldRewards replaces the delivery presenter in the game's
 * container, and the test flips its flag, edits the wallet and steps the engine between the
 * checks.
 */
using System.Reflection;
using Quarrin.Presenters.Orders;
using Quarrin.Views.ViewModels;

namespace Quarrin.Tests.Game.Ui.Currencies;

public sealed class HeldCountersTests
{
    [Fact]
    public void WhileADeliverysRewardsWaitForCollectTheCountersShowTheOldAmountsThenTheNew()
    {
        // DispatchProxy derives a class from HeldRewards at run time, so that class must stay
        // unsealed and keep a parameterless constructor.
        var delivery = DispatchProxy.Create<IDeliveryOrdersPresenter, HeldRewards>();
        using var game = new GameFixture(bind: container => container.Replace(delivery));
        var counters = new Template(() => new Node("Counters").With(new CurrencyViewModel()))
            .Instantiate(game.Engine.Spawn(new Node("Hud")), game.Container)
            .Require<CurrencyViewModel>();
        game.Edit(context => context.Wallet.SetCurrency("Soft", 100));
        var changed = new List<string?>();
        counters.PropertyChanged += (_, change) => changed.Add(change.PropertyName);

        delivery.HasRewardHandledByAnimation = true;
        game.Engine.Step();
        game.Edit(context => context.Wallet.SetCurrency("Soft", 150));
        // The wallet already holds 150, but the counter must neither show nor announce it while
        // the flag is set.
        game.Engine.Step();
        Assert.Equal("100", counters.Soft);
        Assert.Empty(changed);

        delivery.HasRewardHandledByAnimation = false;
        // No further wallet edit is made: clearing the flag and stepping once is enough.
        game.Engine.Step();
        Assert.Equal("150", counters.Soft);
        Assert.Contains("Soft", changed);
    }

    /// <summary>A delivery presenter that only keeps whether a finished delivery's rewards wait for their animation.</summary>
    public class HeldRewards : Inert
    {
        private bool _held;

        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
        {
            // Property accessors reach the proxy as methods with get_ and set_ names; other calls
            // go to Inert.
            switch (targetMethod!.Name)
            {
                case "get_HasRewardHandledByAnimation":
                    return _held;
                case "set_HasRewardHandledByAnimation":
                    _held = (bool)args![0]!;
                    return null;
                default:
                    return base.Invoke(targetMethod, args);
            }
        }
    }
}
