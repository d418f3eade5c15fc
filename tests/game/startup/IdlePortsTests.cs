using Quarrin.GameLogicLayer.Adapters.Api.Rewards.Models;
using Quarrin.Presenters.BattlePass;
using Quarrin.Presenters.Expansion;
using Quarrin.Presenters.Orders;
using Quarrin.Presenters.SeasonPass;
using Quarrin.Startup.Idle;
using Quarrin.ViewLayer.PresentersLayer.RegionPresenter;
using Tolvek.Core.Model;

namespace Quarrin.Tests.Game;

public sealed class IdlePortsTests
{
    [Fact]
    public void OnlyTheListedInterfacesGetAStandInAndTheRestStaysUnbound()
    {
        var container = Installed(new Container(null));

        Assert.NotNull(container.TryResolve<IExpansionCompensationUnclaimedRewardModel>());
        // The event pass's unclaimed rewards are made by the unclaimed rewards' store, one for each saved reward.
        Assert.Null(container.TryResolve<IEventPassCompensationUnclaimedRewardModel>());
        Assert.Null(container.TryResolve<IEventPassPremiumUnclaimedRewardModel>());
        // The clan war's deals window is built.
        Assert.Null(container.TryResolve<IExpansionDealsWindowPresenter>());
        // The season pass is built too.
        Assert.Null(container.TryResolve<ISeasonPassWindowPresenter>());
        // The battle pass is built, so nothing stands in for it.
        Assert.Null(container.TryResolve<IBattlePassPresenter>());
        // The event's popup that lives among the orders is built, and is off the list.
        Assert.Null(container.TryResolve<IEventPassCompletedStoryPopupPresenter>());
        Assert.Null(container.TryResolve<IWallet>());
        Assert.Null(container.TryResolve<IRegionPresenter>());
    }

    [Fact]
    public void AListedInterfaceThatAFeatureBindsKeepsThatBinding()
    {
        var container = new Container(null);
        var built = Inert.Create<IExpansionDealsWindowPresenter>();
        container.BindInstance(built);

        Assert.Same(built, Installed(container).Resolve<IExpansionDealsWindowPresenter>());
    }

    /// <summary>Names with the words of the features still to come once got a stand-in all the same.</summary>
    [Theory]
    [InlineData(typeof(ShopPresenter<ITradeLimits>), nameof(ITradeLimits))]
    [InlineData(typeof(ShopPresenter<IClanTradeLimits>), nameof(IClanTradeLimits))]
    [InlineData(typeof(ShopPresenter<IBattlePassCheatExpansion>), nameof(IBattlePassCheatExpansion))]
    public void AnUnboundInterfaceOfAnyNameStopsTheStartWithItsName(Type presenter, string name)
    {
        var container = new Container(null);
        container.Bind(presenter, [presenter]).Eager();
        Installed(container);

        var failure = Assert.Throws<ContainerException>(container.Start);

        Assert.Contains($"needs {name}", failure.Message);
    }

    [Fact]
    public void EachListedTypeIsAnInterfaceListedOnce()
    {
        Assert.All(IdleStandIns.Interfaces, port => Assert.True(port.IsInterface, port.Name));
        Assert.Equal(IdleStandIns.Interfaces.Length, IdleStandIns.Interfaces.Distinct().Count());
    }

    private static Container Installed(Container container)
    {
        var installer = new IdlePortsInstaller();
        container.Inject(installer);
        installer.InstallBindings();
        return container;
    }

    public interface ITradeLimits;

    public interface IClanTradeLimits;

    public interface IBattlePassCheatExpansion;

    public sealed class ShopPresenter<TLimits>(TLimits limits)
    {
        public TLimits Limits => limits;
    }
}
