/*
 * Builds one blueprint per locomotive config row and keeps a filtered view of the inventory that
 * turns each Locomotive item into a model. A second blueprint list starts with the kinds not owned
 * and shrinks as locomotives arrive. RegionLocomotives narrows these lists to one region, and
 * LootBoxes looks up rewards among the blueprints.
 */
using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Optional.Configs;
using Tolvek.Rx.Collections;

namespace Quarrin.DataLayer.Glimra;

/// <summary>A blueprint for each kind of locomotive and a model for each one owned.</summary>
public sealed class Locomotives : IDisposable
{
    private readonly IReactiveListView<LocomotiveModel> _allLocomotives;
    private readonly ReactiveList<LocomotiveBlueprint> _allBlueprints;
    private readonly ReactiveList<LocomotiveBlueprint> _availableBlueprints;

    public Locomotives(IReactiveInventory inventory, IConfigService configService)
    {
        _allBlueprints = new(configService.Get<LocomotiveConfig>().Select(config => new LocomotiveBlueprint(config)));
        // CreateModel searches _allBlueprints, so that list has to be filled first.
        _allLocomotives = inventory.Items.CreateFilteredView(item => item is Locomotive, item => CreateModel((Locomotive)item));
        // A kind flagged NotDisplayWhenNotAvailable is left out even when not owned: if the first
        // of three kinds is owned and the second is flagged, only the third is listed.
        _availableBlueprints = new(
            _allBlueprints.Where(blueprint =>
                !blueprint.Config.NotDisplayWhenNotAvailable && All.All(model => model.Blueprint != blueprint)
            )
        );
        _allLocomotives.OnAdd(model => _availableBlueprints.Remove(model.Blueprint));
    }

    public IReactiveList<LocomotiveModel> All => _allLocomotives;
    public IReactiveList<LocomotiveBlueprint> AllBlueprints => _allBlueprints;

    /// <summary>The kinds that the player has yet to obtain. Selling a locomotive does not bring its blueprint back.</summary>
    public IReactiveList<LocomotiveBlueprint> AvailableBlueprints => _availableBlueprints;

    public void Dispose() => _allLocomotives.Dispose();

    private LocomotiveModel CreateModel(Locomotive item) =>
        new(item, _allBlueprints.Find(blueprint => blueprint.Config == item.LocomotiveConfig)!);
}
