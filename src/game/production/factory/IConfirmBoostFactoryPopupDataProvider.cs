/*
 * Carries arguments from the opener of the boost confirmation to the popup, so SetData must run
 * before the popup reads them. The values stay until the next SetData.
 */
namespace Quarrin.Model.Providers;

/// <summary>Tells the boost confirmation which factory and how long its production would take.</summary>
public interface IConfirmBoostFactoryPopupDataProvider : IPopupDataValidator
{
    string? FactoryId { get; }
    int SecondsToCreate { get; }
    void SetData(string factoryId, int secondsToCreate);
}

public sealed class ConfirmBoostFactoryPopupDataProvider : IConfirmBoostFactoryPopupDataProvider
{
    public string? FactoryId { get; private set; }
    public int SecondsToCreate { get; private set; }

    public void SetData(string factoryId, int secondsToCreate) => (FactoryId, SecondsToCreate) = (factoryId, secondsToCreate);

    /// <summary>
    /// Checks only the id; a duration of zero still counts as valid.
    /// </summary>
    public bool IsValidData() => !string.IsNullOrEmpty(FactoryId);
}
