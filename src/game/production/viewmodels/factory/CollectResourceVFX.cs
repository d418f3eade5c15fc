/*
 * Holds what one flying resource shows and where it flies. The creator calls SetData once the node
 * exists, which fills the four bindable properties, and the animation ends the node's life through
 * OnAnimationEnd.
 */
using Quarrin.Model.Configs;
using Tolvek.Core.Optional.Configs;
using Tolvek.Core.Ui;

namespace Quarrin.Views.VFXEffects;

/// <summary>One flying resource: an icon and a count that travel between a slot of the factory window and the storage.</summary>
public sealed class CollectResourceVFX : ViewModelBehaviour
{
    public const string HEADER_TARGET = "Storage";

    [Inject]
    private readonly IConfigService _configService = null!;

    private string _slotTarget = "";
    private string _headerTarget = "";
    private string _resourceIcon = "";
    private int _resourceCount;

    public string SlotTarget
    {
        get => _slotTarget;
        private set => SetField(ref _slotTarget, value);
    }

    public string HeaderTarget
    {
        get => _headerTarget;
        private set => SetField(ref _headerTarget, value);
    }

    public string ResourceIcon
    {
        get => _resourceIcon;
        private set => SetField(ref _resourceIcon, value);
    }

    public int ResourceCount
    {
        get => _resourceCount;
        private set => SetField(ref _resourceCount, value);
    }

    public void SetData(string slotTarget, string resourceId, int count)
    {
        // An unknown resource gives an empty icon path, but the given count is still shown.
        ResourceIcon = _configService.Get<ResourceConfig>(resourceId)?.Icon ?? "";
        ResourceCount = count;
        HeaderTarget = HEADER_TARGET;
        // Set last, so when its change is raised the icon, count and header target already belong
        // to this flight.
        SlotTarget = slotTarget;
    }

    /// <summary>
    /// Without a count, one pack is shown: a PackCapacity of 5 gives 5, and a resource without a
    /// config gives 0.
    /// </summary>
    public void SetData(string slotTarget, string resourceId) =>
        SetData(slotTarget, resourceId, _configService.Get<ResourceConfig>(resourceId)?.PackCapacity ?? 0);

    /// <summary>Called by the effect's own animation when it has landed.</summary>
    public void OnAnimationEnd() => Node.Destroy();
}
