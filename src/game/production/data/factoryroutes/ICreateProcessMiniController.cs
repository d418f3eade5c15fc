namespace Quarrin.Presenters.Production;

/// <summary>Starts the production of a resource.</summary>
public interface ICreateProcessMiniController
{
    Task CreateProcess(string resourceId, string screen);
}
