using Quarrin.GameLogicLayer.Adapters.Hierarchical;

namespace Quarrin.GameLogicLayer.Adapters.Passes.UseCases;

public interface IPurchasePremiumUseCase
{
    Task Execute();
}

public interface IClaimSoftRewardUseCase
{
    Task Execute(IPassLevelModel level);
}

public interface IClaimPremiumRewardUseCase
{
    Task Execute(IPassLevelModel level);
}

public interface IClaimInfinityRewardUseCase
{
    Task Execute();
}

public interface IClaimAllAvailableSoftRewardsUseCase
{
    Task Execute();
}

public interface IClaimAllAvailablePremiumRewardsUseCase
{
    Task Execute();
}

/// <summary>Called when the window that announces a started season closes: only then does the season earn.</summary>
public interface IStartPassUseCase
{
    Task Execute();
}

/// <summary>Called when the window that announces a finished season closes: the season ends for good.</summary>
public interface IFinishPassUseCase
{
    Task Execute();
}

/// <summary>Keeps the decorative event train running while the player takes part in a season.</summary>
public interface IEventTrainStartUseCase
{
    void Execute();
}

public interface IMakeDealUseCase
{
    Task Execute(IDealModel deal);
}

public interface IUpdateDealUseCase
{
    Task Execute(IDealModel deal);
}

public interface IUpdateAllDealsUseCase
{
    Task Execute();
}
