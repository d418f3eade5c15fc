using Quarrin.Data.Profile;
using Quarrin.Model.Items;
using Quarrin.Presenters.Stations;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Model;

namespace Quarrin.Tests.Journeys;

/// <summary>
/// Every context of the game gives each of its classes what it asks for, in each scene that the player can reach; only the
/// unbuilt features' interfaces are stood in for.
/// </summary>
public sealed class CompositionJourneys
{
    [Journey]
    public void EachSceneGivesItsClassesWhatTheyNeed(Driver game)
    {
        var checkedScenes = new HashSet<string>();
        var unmet = new SortedSet<string>();
        void Check(Container container)
        {
            var scene = container.Scene?.Name ?? "Project";
            checkedScenes.Add(scene);
            foreach (var need in container.Unmet())
                unmet.Add($"{scene}: {need}");
        }
        void CheckAll()
        {
            Check(ProjectContext.Container);
            foreach (var scene in Scenes.Loaded)
                Check(scene.Container);
        }
        // The boot scene is gone by the time the HUD shows: each scene is checked as soon as it is there, and again later.
        game.FrameDone += _ =>
        {
            foreach (var scene in Scenes.Loaded.Where(scene => !checkedScenes.Contains(scene.Name)))
                Check(scene.Container);
        };

        game.Start();
        game.Wait("Orders");
        CheckAll();
        // Every screen, popup and row, as the main scene would inject it, also those that no step below opens.
        var main = Scenes.Get("Main")!.Container;
        foreach (var path in Assets.Paths.Order())
            if (Assets.Load<Template>(path) is { } template)
                foreach (var need in main.Unmet(template.Build()))
                    unmet.Add($"{path}: {need}");
        game.Resolve<IWallet>().SetCurrency(PlayerDataProvider.LevelId, 10);
        game.Resolve<IInventory>().Add(new Region { Id = "new_york" });
        game.Restart();
        game.Wait("Orders");

        game.Click("Station");
        game.WaitUntil(() => game.Resolve<IStationPresenter>().IsEnabled, null, "the station");
        CheckAll();
        game.Press(Tolvek.Engine.Ui.Key.Escape);
        game.WaitUntil(() => !game.Resolve<IStationPresenter>().IsEnabled, null, "the map");
        game.Wait("Orders");

        game.Click("Depot");
        game.Wait("OwnedLocomotive");
        CheckAll();
        game.Press(Tolvek.Engine.Ui.Key.Escape);
        game.Wait("Orders");

        game.Click("World");
        game.Wait("WorldMapWindow");
        game.Click("new_yorkRegion > Picture");
        game.Wait("Orders", TimeSpan.FromSeconds(120));
        CheckAll();

        Assert.Superset(
            new HashSet<string> { "Project", "Boot", "Main", "baltimore", "station", "depot", "new_york" },
            checkedScenes
        );
        Assert.True(unmet.Count == 0, string.Join("\n", unmet));
    }
}
