/*
 * Ranks the steps of a simulated frame, lower numbers first, and holds the state name under which
 * the train installer creates its logger.
 */
namespace Quarrin.Trains.Simulation;

/// <summary>The fixed values of the train simulation.</summary>
public static class Constants
{
    public static class SystemsOrder
    {
        public const int PreparationSystem = 5;
        public const int TrafficResolveSystem = 10;
        public const int LogicSystem = 15;
        public const int CargoSystem = 20;
    }

    public static class States
    {
        public const string Game = "GameState";
    }
}
