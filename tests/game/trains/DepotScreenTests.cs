/*
 * Loads depot screens and models by path and checks that they are connected. ScreenWiring.Unwired
 * has to report nothing for a loaded node, and on screens every MemberBinding also checks itself.
 * xUnit builds the class anew for each case, so the registrations in the constructor come before
 * any load.
 */
using Quarrin.Content.Models;
using Quarrin.Content.Screens.Trains;

namespace Quarrin.Tests.Game.Trains;

/// <summary>The depot's screens and models are built as the game builds them, and must be wired in full.</summary>
public sealed class DepotScreenTests : IDisposable
{
    /// <summary>
    /// Inert objects fill these bindings, which is enough to build the screens; no check here
    /// relies on what they do.
    /// </summary>
    private readonly TestEngine _engine = new(container =>
    {
        container.BindInstance(Inert.Create<Quarrin.ContentLoader.IContentLoaderFeature>());
        container.BindInstance(Inert.Create<Quarrin.CameraModule.States.IDepotCameraState>());
        container.BindInstance(Inert.Create<Quarrin.ViewLayer.PresentersLayer.Services.ICinematic>());
        container.BindInstance(Inert.Create<Quarrin.Trains.Depot.ILocomotivesUpgradeViewFeature>());
        container.BindInstance(Inert.Create<Quarrin.Presenters.Trains.ILocomotivesLootBoxViewFeature>());
    });

    public DepotScreenTests()
    {
        DepotScreens.Register();
        DepotViews.Register();
        Quarrin.Content.Screens.Orders.OrderScreens.Register();
    }

    public void Dispose() => _engine.Dispose();

    [Theory]
    [InlineData("TrainDepotWindow")]
    [InlineData("locomotive_upgrade_baltimore_dynamic")]
    [InlineData("locomotive_upgrade_new_york_dynamic")]
    [InlineData("NewDriversAvailable")]
    [InlineData("MiningPointAvailable")]
    [InlineData("DeliveryStart")]
    public void ADepotScreenIsWiredInFullAndItsBindingsFindTheirMembers(string state)
    {
        var configuration = Assets.Load<Quarrin.ViewStateMachine.ViewStateConfiguration>($"ViewStates/{state}")!;
        // One widget is expected per configuration; none or several fails here, before the wiring
        // is looked at.
        var node = Assert.Single(configuration.widgets).Node;
        Assert.Empty(ScreenWiring.Unwired(node));
        // Inactive children are included, so a binding on a part that starts hidden is checked as
        // well.
        Assert.Empty(node.GetAllInChildren<MemberBinding>(includeInactive: true).SelectMany(binding => binding.Check()));
    }

    [Theory]
    [InlineData("Depot/Locomotives/Locomotive_1")]
    [InlineData("Depot/Locomotives/Locomotive_8")]
    [InlineData("Depot/Chests/SmallDetails")]
    [InlineData("Depot/Chests/Premium")]
    public void ADepotModelIsWiredInFull(string path) =>
        Assert.Empty(ScreenWiring.Unwired(Assets.Load<Template>(path)!.Instantiate()));
}
