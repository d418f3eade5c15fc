namespace Quarrin.DataLayer.Payments;

/// <summary>Makes the handler that a feature has bound for its category of in-app products.</summary>
public sealed class PurchaseRewardHandlerFactory(Container container)
{
    public IPurchaseRewardHandler CreateHandlerOfCategory(string category) =>
        container.TryResolve<IPurchaseRewardHandler>(category) ?? throw new ArgumentException($"Unknown category {category}");
}

/// <summary>The categories of in-app products, each granted by the handler that its feature binds.</summary>
public static class PurchaseCategories
{
    public const string Currency = "currency";
    public const string BattlePass = "battle_pass";
    public const string SeasonPass = "season_pass";
    public const string EventPass = "event_pass";

    public static void BindPurchaseHandler<THandler>(this Container container, string category)
        where THandler : class, IPurchaseRewardHandler =>
        container.Bind<IPurchaseRewardHandler, THandler>().WithKey(category).PerRequest();
}
