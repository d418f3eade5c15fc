namespace Quarrin.Model.Providers;

/// <summary>Tells the boost confirmation which factory and how long its production would take.</summary>
public interface IConfirmBoostFactoryPopupDataProvider : IPopupDataValidator
{
    void SetData(string factoryId, int secondsToCreate);
}
