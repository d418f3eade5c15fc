namespace Quarrin.Model.Providers;

/// <summary>Tells the upgrade popup which factory it is about.</summary>
public interface IFactoryUpgradePopupDataProvider : IPopupDataValidator
{
    void SetData(string id);
}
