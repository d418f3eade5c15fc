using Quarrin.CallToAction.Shown;
using Quarrin.Model.Items;
using Tolvek.Core.Framework.Inventory;

namespace Quarrin.Tests.Game.Tutorial;

public sealed class ShownMarksTests : IDisposable
{
    private readonly GameFixture _game = new();

    private IShownCTANotificationsFeature Shown => _game.Get<IShownCTANotificationsFeature>();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Ids_are_kept_once_and_a_blank_one_is_refused()
    {
        Shown.MarkAsShown("offer_1");
        Shown.MarkAsShown("offer_1");
        Shown.MarkAsShown(" ");
        _game.Engine.Step();

        Assert.True(Shown.IsShown("offer_1"));
        Assert.Equal(["offer_1"], _game.Inventory.Single<ShownCTANotificationsData>().Items);
        _game.Engine.Run(Shown.UnMarkAsShown("offer_1"));
        Assert.False(Shown.IsShown("offer_1"));
        _game.Engine.TakeErrors();
    }

    /// <summary>The badge stays away while the materials are as they were marked, and whenever the number of locomotives differs.</summary>
    [Fact]
    public void The_locomotive_badge_is_judged_against_the_last_snapshot()
    {
        // The new player owns a locomotive, and the stored count of none differs from it.
        Assert.True(Shown.IsLocomotivesShown());

        Shown.MarkLocomotivesShown();
        _game.Engine.Step();
        Assert.True(Shown.IsLocomotivesShown());

        _game.Edit(context => context.Wallet.AddCurrency("RareDetails", 3));
        Assert.False(Shown.IsLocomotivesShown());

        _game.Edit(context => context.Inventory.Single<ShownCTANotificationsData>().LocomotivesCount = 5);
        Assert.True(Shown.IsLocomotivesShown());
    }
}
