namespace Quarrin.Model.Providers;

public interface IFactorySelectResPopupDataProvider : IPopupDataValidator
{
    string? Id { get; }
    void SetData(string id);
}

/// <summary>Tells the recipes popup which factory it is about.</summary>
public sealed class FactorySelectResPopupDataProvider : IFactorySelectResPopupDataProvider
{
    public string? Id { get; private set; }

    public void SetData(string id) => Id = id;

    public bool IsValidData() => !string.IsNullOrEmpty(Id);
}
