namespace Quarrin.Adapters.Trains;

/// <summary>Prepares the saved trains at start-up, after the routes and before the simulation.</summary>
public interface ITrainInitializeUseCase
{
    void Execute();
}
