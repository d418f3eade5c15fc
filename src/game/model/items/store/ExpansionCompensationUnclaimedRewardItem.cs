namespace Quarrin.Model.Items;

/// <summary>The exchange of what was left when the clan event ended.</summary>
public sealed class ExpansionCompensationUnclaimedRewardItem : UnclaimedRewardItem
{
    public List<Item> ItemsToAdd = [];
    public List<Item> ItemsToRemove = [];

    /// <summary>An amount that is given or taken.</summary>
    public sealed class Item
    {
        public string Id = null!;
        public int Amount;
    }
}
