/*
 * Builds five order screens by name and expects two lists of faults to be empty for each: parts
 * that ScreenWiring reports as unwired, and complaints from the Check of the member bindings in
 * the tree.
 */
using Quarrin.Content.Screens.Orders;

namespace Quarrin.Tests.Game.Orders;

/// <summary>The order screens set every part that their view models need, and their bindings find the members they name.</summary>
public sealed class OrderScreenWiringTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    public static TheoryData<string> Screens() =>
        ["OrderListWindow", "ConfirmOrderBoost", "NotEnoughMoneyForSkipOrder", "DeliveryFinished", "RewardsPreview"];

    [Theory]
    [MemberData(nameof(Screens))]
    public void AnOrderScreenIsWiredInFull(string screen)
    {
        // RewardsPreview gets its screen through the last arm. A name added to Screens without its
        // own arm would land there too and test the rewards screen again.
        var node = screen switch
        {
            "OrderListWindow" => OrderScreens.OrderListWindowScreen(),
            "ConfirmOrderBoost" => OrderScreens.ConfirmOrderBoostScreen(),
            "NotEnoughMoneyForSkipOrder" => OrderScreens.NotEnoughMoneyForSkipOrderScreen(),
            "DeliveryFinished" => OrderScreens.DeliveryFinishedScreen(),
            _ => OrderScreens.RewardsPreviewScreen(),
        };
        Assert.Empty(ScreenWiring.Unwired(node));
        // Inactive nodes are searched as well, so bindings under hidden parts are checked too.
        Assert.Empty(node.GetAllInChildren<MemberBinding>(includeInactive: true).SelectMany(binding => binding.Check()));
    }
}
