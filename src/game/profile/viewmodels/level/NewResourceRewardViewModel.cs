/*
 * Fills one page per resource reward: the icon, background and name come from the reward's config,
 * and the production source from the resource's own config. The base class calls ShowReward for
 * the first reward and again on each Close until none remain. The text id does double duty here,
 * as the name to show and as the key for both lookups.
 */
using Quarrin.Adapters.Production;
using Quarrin.Model.Configs;
using Quarrin.Model.ViewCollectionData;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.ViewModels.Profile.Level;

/// <summary>A page for each new resource, with where it is made.</summary>
public sealed class NewResourceRewardViewModel : OneByOneRewardViewModel
{
    [Inject]
    private readonly IStorageAdapter _storageAdapter = null!;

    [Inject]
    private readonly IConfigService _configService = null!;

    private string _resourceName = "";
    private string _resourceIcon = "";
    private string _resourceIconBg = "";
    private string _productionSourceIcon = "";
    private string _productionSourceName = "";

    public override int Order => 4;

    public string ResourceName
    {
        get => _resourceName;
        private set => SetField(ref _resourceName, value);
    }

    public string ResourceIcon
    {
        get => _resourceIcon;
        private set => SetField(ref _resourceIcon, value);
    }

    public string ResourceIconBg
    {
        get => _resourceIconBg;
        private set => SetField(ref _resourceIconBg, value);
    }

    public string ProductionSourceIcon
    {
        get => _productionSourceIcon;
        private set => SetField(ref _productionSourceIcon, value);
    }

    public string ProductionSourceName
    {
        get => _productionSourceName;
        private set => SetField(ref _productionSourceName, value);
    }

    /// <summary>The resource is named by the reward's text id, which is the resource's id.</summary>
    protected override void ShowReward(BaseRewardData reward)
    {
        var config = reward.Config;
        ResourceIcon = config.Icon;
        ResourceIconBg = config.BgIconResPath;
        ResourceName = config.LocalizationNameId;
        // The storage check comes first, so the resource config is asked for only with an id that
        // storage knows as a resource. The source is written when both the check and the lookup
        // succeed.
        if (
            _storageAdapter.IsResource(config.LocalizationNameId)
            && _configService.Get<ResourceConfig>(config.LocalizationNameId) is { } resource
        )
        {
            // The source's id itself is what the page gets as the name.
            ProductionSourceName = resource.SourceId;
            ProductionSourceIcon = resource.SourceIconHUD;
        }
    }
}
