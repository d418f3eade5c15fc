/*
 * Loads each factory screen from its view state configuration and asserts that neither unwired
 * members nor failing bindings are found in it. FactoryScreens.Register has to run before a
 * configuration is loaded, which the constructor sees to. The card is not a view state, so it is
 * built directly and put through the same two checks.
 */
using Quarrin.Content.Screens.Factories;

namespace Quarrin.Tests.Game.Factories;

/// <summary>The factory window and its popups are built as the game builds them, and must be wired in full.</summary>
public sealed class FactoryScreenTests : IDisposable
{
    private readonly TestEngine _engine = new(container =>
        container.BindInstance(Inert.Create<Quarrin.ContentLoader.IContentLoaderFeature>())
    );

    public FactoryScreenTests() => FactoryScreens.Register();

    public void Dispose() => _engine.Dispose();

    [Theory]
    [InlineData("FactoryWindow")]
    [InlineData("FactorySelectResPopup")]
    [InlineData("FactoryUpgradePopup")]
    [InlineData("FactoryConfirmationPopup")]
    [InlineData("ConfirmBoostFactoryPopup")]
    public void AFactoryScreenWithTheItemsOfItsListsIsWiredInFull(string state)
    {
        var configuration = Assets.Load<Quarrin.ViewStateMachine.ViewStateConfiguration>($"ViewStates/{state}")!;
        // Each of these view states must hold exactly one widget; Single fails on none or several.
        var node = Assert.Single(configuration.widgets).Node;
        Assert.Empty(ScreenWiring.Unwired(node));
        // Inactive children are included, because a broken binding on a hidden part would
        // otherwise go unnoticed until that part is shown.
        Assert.Empty(node.GetAllInChildren<MemberBinding>(includeInactive: true).SelectMany(binding => binding.Check()));
    }

    [Fact]
    public void TheCardOfAFactoryIsWiredInFull()
    {
        var card = FactoryScreens.FactoryCard();
        Assert.Empty(ScreenWiring.Unwired(card));
        Assert.Empty(card.GetAllInChildren<MemberBinding>(includeInactive: true).SelectMany(binding => binding.Check()));
    }
}
