namespace Quarrin.Views.Orders;

/// <summary>A reward on a card, as its cell shows it.</summary>
public sealed record OrderRewardItem(string Icon, string Amount, bool HasAmount);
