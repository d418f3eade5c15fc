/*
 * Checks the two components that fit scenery to the quality level: one spawns a set of nodes from
 * templates, the other turns given nodes on and off. A template with both is placed on a page,
 * then the level is changed through IQualityFeature and the engine stepped before the children are
 * read.
 */
using Quarrin.Content.Theme;
using Quarrin.Quality;
using Quarrin.Quality.Views;

namespace Quarrin.Tests.Game.Startup;

public sealed class QualityContentTests
{
    [Fact]
    public void ASpawnerKeepsOneSetForTheLevelAndASwitcherMatchesNamesInAnyCase()
    {
        using var game = new GameFixture();
        var quality = game.Get<IQualityFeature>();
        quality.SetQuality(2, isManual: false);
        Node? off = null;
        Node? on = null;
        var root = new Template(() =>
        {
            off = new Node("Off");
            on = new Node("On");
            // Starts opposite to the wanted state, as does the active Off node, so both flags have
            // to change for the assert to hold.
            on.SetActive(false);
            return new Node("Scenery").With(
                new QualityBasedDataSpawner
                {
                    setup =
                    [
                        new() { qualityName = "high", templates = [() => new Node("Tree"), () => new Node("Bush")] },
                        new() { qualityName = "MEDIUM", templates = [() => new Node("Stump")] },
                    ],
                },
                new QualityBasedDataSwitcher
                {
                    objectsToSwitch =
                    [
                        new()
                        {
                            qualityName = "high",
                            objectsToTurnOff = [off],
                            objectsToTurnOn = [on],
                        },
                    ],
                }
            );
        }).Instantiate(game.Engine.Spawn(Pieces.Page("Page", 0)), game.Container);
        // Placed under the root as ordinary children, which is why Spawned has to leave them out
        // by name.
        root.Put(off!, on!);
        root.SetActive(true);
        game.Engine.Step();

        Assert.Equal(["Tree", "Bush"], Spawned(root));
        Assert.Equal((false, true), (off!.ActiveSelf, on!.ActiveSelf));

        // Setting the same level again must not add a second Tree and Bush.
        quality.SetQuality(2, isManual: false);
        game.Engine.Step();
        Assert.Equal(["Tree", "Bush"], Spawned(root));

        quality.SetQuality(1, isManual: false);
        game.Engine.Step();
        Assert.Equal(["Stump"], Spawned(root));
        // No set is named for level 0, so the Stump of the level before stays instead of being
        // cleared.
        quality.SetQuality(0, isManual: false);
        game.Engine.Step();
        Assert.Equal(["Stump"], Spawned(root));
    }

    private static string[] Spawned(Node root) =>
        [.. root.Children.Where(child => child.Name is not ("Off" or "On")).Select(child => child.Name)];
}
