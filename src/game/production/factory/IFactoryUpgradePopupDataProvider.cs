namespace Quarrin.Model.Providers;

/// <summary>Tells the upgrade popup which factory it is about.</summary>
public interface IFactoryUpgradePopupDataProvider : IPopupDataValidator
{
    string? Id { get; }
    void SetData(string id);
}

public sealed class FactoryUpgradePopupDataProvider : IFactoryUpgradePopupDataProvider
{
    public string? Id { get; private set; }

    public void SetData(string id) => Id = id;

    public bool IsValidData() => !string.IsNullOrEmpty(Id);
}
