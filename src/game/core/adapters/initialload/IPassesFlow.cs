namespace Quarrin.Adapters.Core;

/// <summary>Asks the backend which pass season runs and hands the answer to the passes; a failed request does not fail the task.</summary>
public interface IPassesFlow
{
    Task Fetch();
}
