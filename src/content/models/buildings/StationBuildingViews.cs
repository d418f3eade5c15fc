using Quarrin.ViewModels.Stations;
using Tolvek.Core.Optional.SceneTouching;
using Tolvek.Engine.World;

namespace Quarrin.Content.Models;

/// <summary>The templates that the station's rows name for their buildings: each model with its view model and the long press.</summary>
public static class StationBuildingViews
{
    public const string Folder = "Station/Buildings";

    private static readonly Bounds TapBox = Bounds.Between(new(-4.5f, 0, -4.5f), new(4.5f, 6, 4.5f));

    public static void Register()
    {
        foreach (var id in StationBuildingModels.Ids)
            Assets.RegisterTemplate($"{Folder}/{id}", () => Build(id));
    }

    private static Node Build(string id)
    {
        var visual = StationBuildingModels.Build(id);
        var touch = new SceneObjectLongTouchHandler();
        return new Node(id, visual).With(
            new BuildingViewModel { visual = visual, _touchHandler = touch },
            BoxCollider.Around(TapBox),
            touch
        );
    }
}
