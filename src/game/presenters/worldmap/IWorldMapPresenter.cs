/*
 * Declares the asynchronous call through which other code opens the world map.
 */
namespace Quarrin.Presenters.WorldMap;

public interface IWorldMapPresenter
{
    Task OpenWorldMap();
}
