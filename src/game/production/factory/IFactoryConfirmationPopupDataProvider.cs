/*
 * Carries a resource id and an index to the confirmation popup; the opener calls SetData before
 * the popup reads them.
 */
namespace Quarrin.Model.Providers;

/// <summary>Tells the confirmation popup which resource and which slot it is about.</summary>
public interface IFactoryConfirmationPopupDataProvider : IPopupDataValidator
{
    string? ResourceId { get; }
    int Index { get; }
    void SetData(string resId, int index);
}

public sealed class FactoryConfirmationPopupDataProvider : IFactoryConfirmationPopupDataProvider
{
    public string? ResourceId { get; private set; }
    public int Index { get; private set; }

    public void SetData(string resId, int index) => (ResourceId, Index) = (resId, index);

    /// <summary>
    /// Index is not checked, as its default of 0 cannot be told from a set 0.
    /// </summary>
    public bool IsValidData() => !string.IsNullOrEmpty(ResourceId);
}
