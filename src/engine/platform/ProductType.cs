namespace Tolvek.Engine.Platform;

/// <summary>The kinds of product that the platform's store sells.</summary>
public enum ProductType
{
    Consumable,
    NonConsumable,
    Subscription,
}
