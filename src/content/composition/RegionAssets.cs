using Quarrin.Content.Regions;
using Quarrin.Content.Sounds;
using Quarrin.ViewLayer.ViewModelsLayer.DynamicMapContentViewModels;
using Tolvek.Engine.World;

namespace Quarrin.Content.Composition;

/// <summary>The map content that comes and goes with the story: every stage of every site, every road and each layer of trees.</summary>
internal static class RegionAssets
{
    private const float PuffHeight = 2;

    public static void Register()
    {
        foreach (var region in RegionLayout.All)
        {
            var scenery = new RegionScenery(region);
            foreach (var stage in region.Stages)
                Assets.RegisterTemplate(stage.PrefabPath, () => Stage(scenery, stage));
            foreach (var road in region.Track.Roads)
                Assets.RegisterTemplate(road.PrefabPath, () => Road(scenery, road));
            foreach (var layer in Enum.GetValues<QualityLevel>())
                Assets.RegisterTemplate(region.TreesPath(layer), () => scenery.Trees(layer).With(new TreeDynamicObject()));
        }
    }

    /// <summary>A road with its centre line, whose build runs sparks along its rails.</summary>
    private static Node Road(RegionScenery scenery, Road road)
    {
        var roadObject = new RoadDynamicObject { buildSfx = SoundEvents.Building };
        var node = scenery.Road(road).With(new SplineComputer { samples = road.Spline() }, roadObject);
        roadObject.FillComponent();
        return node;
    }

    /// <summary>A stage holds its own look and, hidden, the next one, which its build reveals in a cloud of dust.</summary>
    private static Node Stage(RegionScenery scenery, SiteStage stage)
    {
        var current = scenery.Stage(stage);
        current.Name = "Current";
        var next = stage.Next is { } later ? scenery.Stage(later) : null;
        next?.Name = "Next";
        next?.SetActive(false);
        var spot = new Node("BuildSpot") { LocalPosition = (stage.Next ?? stage).Novelty.AtHeight(PuffHeight) };
        return new Node(stage.Id, current, next, spot).With(
            new StageDynamicObject
            {
                CurrentVisual = current,
                NextVisual = next,
                vfxLocation = spot,
                buildSfx = SoundEvents.Building,
            }
        );
    }
}
