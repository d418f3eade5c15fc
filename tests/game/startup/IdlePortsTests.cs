using Quarrin.Presenters.BattlePass;
using Quarrin.Presenters.Orders;
using Quarrin.Presenters.SeasonPass;
using Quarrin.Startup.Idle;
using Quarrin.ViewLayer.PresentersLayer.RegionPresenter;
using Tolvek.Core.Model;

namespace Quarrin.Tests.Game;

public sealed class IdlePortsTests
{
    [Fact]
    public void OnlyTheUnbuiltFeaturesGetAStandInAndTheRestStaysUnbound()
    {
        var container = new Container(null);
        var installer = new IdlePortsInstaller();
        container.Inject(installer);

        installer.InstallBindings();

        Assert.NotNull(container.TryResolve<ISeasonPassWindowPresenter>());
        // The battle pass is built, so nothing stands in for it.
        Assert.Null(container.TryResolve<IBattlePassPresenter>());
        // A pass's popup that lives among the orders is a pass's all the same.
        Assert.NotNull(container.TryResolve<IEventPassCompletedStoryPopupPresenter>());
        Assert.Null(container.TryResolve<IWallet>());
        Assert.Null(container.TryResolve<IRegionPresenter>());
    }
}
