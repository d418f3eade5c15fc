using Quarrin.Views.Orders;

namespace Quarrin.Tests.Game.Orders;

public sealed class OrderStateTests
{
    /// <summary>The inputs in the order of UpdateView: completed, cooldown, low level, warehouse full, no suitable locomotive,
    /// materials missing, wait for completion, hire drivers, collect resources, no locomotives.</summary>
    [Theory]
    [InlineData("", nameof(HeaderOrderStateViewModel.IsChooseLocomotiveState))]
    [InlineData("completed cooldown lowLevel hire", nameof(HeaderOrderStateViewModel.IsOrderCompletedState))]
    [InlineData("noLocomotives lowLevel hire", nameof(HeaderOrderStateViewModel.IsNoAvailableLocomotivesForOrder))]
    [InlineData("hire collect", nameof(HeaderOrderStateViewModel.IsCollectResourcesState))]
    [InlineData("hire", nameof(HeaderOrderStateViewModel.IsHireDriversState))]
    [InlineData("cooldown wait", nameof(HeaderOrderStateViewModel.IsCooldownState))]
    public void The_header_shows_exactly_the_first_state_that_holds(string inputs, string shown)
    {
        var header = new HeaderOrderStateViewModel();
        // A state left from an earlier update must not stay on.
        header.UpdateView(false, false, false, true, false, false, false, false, false, false);
        var on = inputs.Split(' ', StringSplitOptions.RemoveEmptyEntries).ToHashSet();
        header.UpdateView(
            on.Contains("completed"),
            on.Contains("cooldown"),
            on.Contains("lowLevel"),
            false,
            false,
            false,
            on.Contains("wait"),
            on.Contains("hire"),
            on.Contains("collect"),
            on.Contains("noLocomotives")
        );
        var states = typeof(HeaderOrderStateViewModel)
            .GetProperties()
            .Where(property => property.PropertyType == typeof(bool) && property.Name.StartsWith("Is", StringComparison.Ordinal))
            .Where(property => (bool)property.GetValue(header)!)
            .Select(property => property.Name);
        Assert.Equal([shown], states);
    }
}
