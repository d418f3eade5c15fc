using Quarrin.ViewLayer.PresentersLayer.Countables;
using Tolvek.Core.Ui;

namespace Quarrin.ViewLayer.ViewCommon;

/// <summary>How much of a resource the player holds: its name, icon and count, and a state that shows while there is any.</summary>
public sealed class ResourceStorageWidget : Component
{
    [Wired]
    internal ViewModelState isAvailableState = null!;

    [Wired]
    internal List<LocalizedProperty> resourceNameText = [];

    [Wired]
    internal List<Image> resourceIcons = [];

    [Wired]
    internal List<LocalizedProperty> resourceCountText = [];

    public void Subscribe(SubscriptionHandler handler, CountableDto countable)
    {
        handler.Subscribe(countable.Count, count => isAvailableState.SetActive(count > 0, force: false));
        handler.BindToText(countable.Name, resourceNameText);
        handler.Bind(countable.Icon, resourceIcons.Cast<Image?>().ToList());
        handler.BindToText(countable.Count, resourceCountText);
    }
}
