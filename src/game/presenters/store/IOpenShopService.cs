namespace Quarrin.Presenters.Store;

/// <summary>Opens the shop.</summary>
public interface IOpenShopService
{
    Task OpenShopWithHardCategory(string source);

    Task OpenShopWithDetailsCategory(string source);

    Task OpenShopWithDriverCategory(string source);
}
