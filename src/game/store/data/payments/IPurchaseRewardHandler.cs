using Quarrin.IapService;

namespace Quarrin.DataLayer.Payments;

/// <summary>Grants what an in-app product of one category bought.</summary>
public interface IPurchaseRewardHandler
{
    /// <summary>Must not save: the contents and the record of the purchase have to reach the disk together.</summary>
    Task Execute(IapProductInfo product);
}
