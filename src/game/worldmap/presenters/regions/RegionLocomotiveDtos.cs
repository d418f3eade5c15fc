/*
 * Gives the depot's views read-only access to locomotive models, with one type for owned
 * locomotives and one for those still locked. Both hold nothing but the model, and
 * RegionLocomotivePresenter creates them anew each time a region is selected. Apart from the depot
 * state, values are passed on unchanged.
 */
using Quarrin.Adapters.Trains.Models;

namespace Quarrin.ViewLayer.PresentersLayer.RegionPresenter;

/// <summary>An owned locomotive as the depot shows it, read from its model whenever it is asked.</summary>
public sealed class ObtainedRegionLocomotiveDto(IObtainedLocomotiveModel model)
{
    /// <summary>
    /// Identifies the owned item, and is what RegionLocomotivePresenter searches by; ConfigId below
    /// comes from the model's locomotive id instead.
    /// </summary>
    public string ItemId => model.ItemId;
    public string ConfigId => model.LocomotiveId;
    public string LocomotiveLocalizationKey => model.LocomotiveLocalizationKey;
    public string LocomotiveIconPath => model.LocomotiveIconPath;
    public string LocomotiveTypeLocalizationKey => model.LocomotiveTypeLocalizationKey;
    public string TypeBackgroundTexturePath => model.LocomotiveTypeBackgroundTexturePath;
    public int CurrentCapacity => model.CurrentCapacity;
    public int MaxCapacity => model.MaxCapacity;
    public Color LocomotiveNameColor => model.LocomotiveNameColor;
    public Color TypeColor => model.TypeColor;
    public bool IsBusy => model.IsBusy;
    /// <summary>
    /// The suffix makes the key the view uses: a state of idle would become idle_dynamic.
    /// </summary>
    public string DepotState => model.DepotState + "_dynamic";
    public string RegionIconPath => model.RegionIconPath;
    public string RegionLocalizationKey => model.RegionLocalizationKey;
}

/// <summary>A locomotive still to be obtained, as the depot shows it.</summary>
public sealed class LockedRegionLocomotiveDto(ILockedLocomotiveModel model)
{
    /// <summary>
    /// A locked locomotive has no item id, so this is the key its neighbours are found by.
    /// </summary>
    public string ConfigId => model.LocomotiveId;
    public string LocomotiveLocalizationKey => model.LocomotiveLocalizationKey;
    public string LocomotiveIconPath => model.LocomotiveIconPath;
    public string LocomotiveTypeLocalizationKey => model.LocomotiveTypeLocalizationKey;
    public string TypeBackgroundTexturePath => model.LocomotiveTypeBackgroundTexturePath;
    /// <summary>
    /// Takes the place of the current capacity that an owned locomotive shows.
    /// </summary>
    public int BaseCapacity => model.BaseCapacity;
    public int MaxCapacity => model.MaxCapacity;
    public Color LocomotiveNameColor => model.LocomotiveNameColor;
    public Color TypeColor => model.TypeColor;
    public string DepotState => model.DepotState + "_dynamic";
    public string RegionIconPath => model.RegionIconPath;
    public string RegionLocalizationKey => model.RegionLocalizationKey;
}
