using Quarrin.Model.Items;

namespace Quarrin.Model.Extensions;

/// <summary>Tells the trips of the clan event from the player's own.</summary>
public static class OrderJobExtensions
{
    public static bool IsExpansionDelivery(this OrderJob? job) => job is ExpansionOrderJob;
}
