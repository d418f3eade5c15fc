namespace Quarrin.Model.Providers;

/// <summary>Tells the confirmation popup which resource and which slot it is about.</summary>
public interface IFactoryConfirmationPopupDataProvider : IPopupDataValidator
{
    void SetData(string resId, int index);
}
