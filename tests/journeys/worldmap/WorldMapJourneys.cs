namespace Quarrin.Tests.Journeys;

/// <summary>The pins over the map, and the world map from the HUD and back.</summary>
public sealed class WorldMapJourneys
{
    [Journey]
    public void TheWorldMapShowsTheRegionsAndReturnsToBaltimore(Driver game)
    {
        game.Wait("Orders");
        // The first story order is new to the player, so its pin says so until the order has been opened.
        game.Wait("ScenarioOrderPin > New!");

        game.Click("World");
        game.Wait("WorldMapWindow");
        game.Expect("Level 10");
        game.ExpectNo("Reach level 10 to lay the line here");
        game.Click("LockedByLevel");
        game.Wait("Reach level 10 to lay the line here");
        game.Expect("WorldMapWindow");
        game.Click("In development");
        game.Wait("RegionInDevelopmentPopup");
        game.Click("I'll wait");
        game.Wait("WorldMapWindow");
        game.Click("WorldMapWindow > Close");
        game.Wait("baltimore");
        game.Expect("ScenarioOrderPin > New!");
    }
}
