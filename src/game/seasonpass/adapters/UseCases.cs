namespace Quarrin.GameLogicLayer.Adapters.Api.SeasonPass;

// One interface for each thing that the player can do in the season pass, so that a presenter takes only what it uses.

public interface ISeasonPassClaimFreeRewardUseCase
{
    Task Execute(ISeasonPassLevelModel levelModel);
}

public interface ISeasonPassClaimPremiumRewardUseCase
{
    Task Execute(ISeasonPassLevelModel levelModel);
}

public interface ISeasonPassClaimInfinityRewardUseCase
{
    Task Execute();
}

public interface ISeasonPassClaimAllAvailableFreeRewardUseCase
{
    Task Execute();
}

public interface ISeasonPassClaimAllAvailablePremiumRewardUseCase
{
    Task Execute();
}

public interface ISeasonPassPurchasePremiumUseCase
{
    Task Execute();
}

public interface ISeasonPassPurchasePremiumPlusPointsUseCase
{
    Task Execute();
}

public interface IMarkSeasonPassAsEndedUseCase
{
    Task Execute();
}

public interface ISeasonPassMarkIntroAsShownUseCase
{
    Task Execute();
}

public interface ISeasonPassMarkStartAsShownUseCase
{
    Task Execute();
}

public interface ISeasonPassMarkSeasonAsShownUseCase
{
    Task Execute(int seasonIndex, int monthIndex);
}
