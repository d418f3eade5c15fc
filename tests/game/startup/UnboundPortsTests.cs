/*
 * Closes one generic presenter over three empty interfaces that are never bound, and checks that
 * the container's start fails with the missing interface's name in the message.
 */
namespace Quarrin.Tests.Game;

public sealed class UnboundPortsTests
{
    /// <summary>Nothing stands in for a service that no feature binds: the start fails and names it, whatever its name.</summary>
    [Theory]
    [InlineData(typeof(ShopPresenter<ITradeLimits>), nameof(ITradeLimits))]
    [InlineData(typeof(ShopPresenter<IClanTradeLimits>), nameof(IClanTradeLimits))]
    [InlineData(typeof(ShopPresenter<IBattlePassCheatExpansion>), nameof(IBattlePassCheatExpansion))]
    public void AnUnboundInterfaceStopsTheStartWithItsName(Type presenter, string name)
    {
        var container = new Container(null);
        // Binding must succeed, since only Start is inside the Throws; the presenter is bound as
        // Eager so that Start has to deal with it.
        container.Bind(presenter, [presenter]).Eager();

        var failure = Assert.Throws<ContainerException>(container.Start);

        Assert.Contains($"needs {name}", failure.Message);
    }

    public interface ITradeLimits;

    public interface IClanTradeLimits;

    public interface IBattlePassCheatExpansion;

    public sealed class ShopPresenter<TLimits>(TLimits limits)
    {
        public TLimits Limits => limits;
    }
}
