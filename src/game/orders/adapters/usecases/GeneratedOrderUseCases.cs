using Quarrin.GameLogicLayer.Adapters.Hierarchical;

namespace Quarrin.GameLogicLayer.Adapters.GeneratedOrders;

/// <summary>The start-up pass over every generation slot.</summary>
public interface IStartGenerateOrdersUseCase
{
    Task Execute();
}

/// <summary>Removes a completed generated order and schedules the next.</summary>
public interface IRestartGeneratedOrderUseCase
{
    Task Execute(IGeneratedOrder order);
}

public interface IResetGeneratedOrderFreeUseCase
{
    Task Execute(IGeneratedOrder order);
}

public interface IResetGeneratedOrderForAdsUseCase
{
    Task Execute(IGeneratedOrder order);
}

public interface IResetGeneratedOrderForCurrencyUseCase
{
    Task Execute(IGeneratedOrder order);
}

/// <summary>Schedules one new generated order in a region.</summary>
public interface ICreateGeneratedOrderOnRegionUseCase
{
    Task Execute(string regionId);
}

/// <summary>Reports that the player selected a generated order's delivery point.</summary>
public interface IClickGeneratedOrderUseCase
{
    Task Execute(string orderId);
}
