namespace Tolvek.Core.Analytics;

/// <summary>Gives the id under which analytics knows this device.</summary>
public interface IDeviceIdProvider
{
    Task<string> GetDeviceId();
}
