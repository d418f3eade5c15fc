namespace Quarrin.Model.Items;

/// <summary>The ids of the orders that the player has finished.</summary>
public sealed class FinishedOrderData
{
    public List<string> Orders = [];
}
