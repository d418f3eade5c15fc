namespace Quarrin.GameLogicLayer.Adapters.Api.BattlePass;

/// <summary>Buys the premium track in the store and tells whether the purchase went through.</summary>
public interface IPurchaseBattlePassUseCase
{
    Task<bool> Execute(bool hasDiscount);
}
