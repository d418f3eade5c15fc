using Quarrin.Content.Screens.Corporations;
using Quarrin.ViewStateMachine;

namespace Quarrin.Tests.Game.Expansion;

/// <summary>The clan window and the war's screens are built as the game builds them, and must be wired in full.</summary>
public sealed class ClanWarScreenTests : IDisposable
{
    private readonly TestEngine _engine = new(container =>
    {
        container.BindInstance(Inert.Create<Quarrin.ContentLoader.IContentLoaderFeature>());
        container.BindAll<Quarrin.Tutorial.Pointers.PointerProvider>();
    });

    public ClanWarScreenTests() => ClanScreens.Register();

    public void Dispose() => _engine.Dispose();

    /// <summary>A bar whose slider has neither fill nor handle stays empty whatever its value, as the registration bar once did.</summary>
    [Theory]
    [InlineData("CorporationMainWindow")]
    [InlineData("ExpansionHelpPopup")]
    [InlineData("ExpansionEventStartWindow")]
    [InlineData("ExpansionLeaderboardPopup")]
    [InlineData("ExpansionFinishPopup")]
    [InlineData("ExpansionDealsWindow")]
    [InlineData("ExpansionsOrderStartWindow")]
    [InlineData("ExpansionOrdersListPopup")]
    [InlineData("ExpansionOrderFailedPopup")]
    public void AWarScreenIsWiredInFullAndEachOfItsBarsShowsItsValue(string state)
    {
        var node = Assert.Single(Assets.Load<ViewStateConfiguration>($"ViewStates/{state}")!.widgets).Node;

        Assert.Empty(ScreenWiring.Unwired(node));
        Assert.Empty(node.GetAllInChildren<MemberBinding>(includeInactive: true).SelectMany(binding => binding.Check()));
        Assert.All(
            node.GetAllInChildren<Slider>(includeInactive: true),
            slider => Assert.True(slider.Fill is not null || slider.Handle is not null, slider.Node.Path)
        );
    }
}
