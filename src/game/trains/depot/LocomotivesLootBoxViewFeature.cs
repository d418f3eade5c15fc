/*
 * Keeps track of the one loot box locomotive on show in the depot and passes show, grant and clear
 * requests to its view. Show gets the view from the dynamic content spawner, resets the previous
 * one if it differs, and remembers the new one for later calls. The decorator gates the actions by
 * the feature's switch, and two installers bind either the decorated or the plain feature.
 */
using Quarrin.DynamicContentFeature;
using Quarrin.Features;
using Quarrin.GameLogicLayer.Features.LocomotiveData;
using Quarrin.Model.Configs;
using Quarrin.Presenters.Trains;
using Tolvek.Core.Optional.Configs;
using Tolvek.Engine.World;

namespace Quarrin.Trains.Depot;

/// <summary>Shows a locomotive won from a loot box in the depot and plays its grant.</summary>
public sealed class LocomotivesLootBoxViewFeature(IDynamicContentFeature dynamicContent) : ILocomotivesLootBoxViewFeature
{
    private LocomotiveLootBoxItemView? _item;

    /// <summary>
    /// With no item on show this is an empty list, which the camera state takes as nothing to
    /// frame.
    /// </summary>
    public IReadOnlyList<MeshRenderer> CurrentVisualMeshes => _item?.GetVisual() ?? [];

    public void ShowEmpty() => _item?.Hide();

    public void Show(IDynamicContent content)
    {
        var next = dynamicContent.GetSingleSpawner().Show<LocomotiveLootBoxItemView>(content);
        // The old view is reset only when another replaces it; showing the same view again skips
        // the reset. A null result also counts as different, so the old view is put away and
        // nothing is shown.
        if (_item is not null && _item != next)
            _item.ResetItem();
        // Must be assigned before Show, because the item's camera state reads CurrentVisualMeshes
        // back from this feature to frame the locomotive.
        _item = next;
        _item?.Show();
    }

    public Task PlayGrantAnimation(LocomotiveConfig locomotive)
    {
        Show(locomotive);
        // Without a view there is nothing to play, so the caller gets a completed task and goes on
        // at once.
        return _item?.Play() ?? Task.CompletedTask;
    }

    public void Clear()
    {
        _item?.ResetItem();
        _item = null;
    }
}

public sealed class LocomotivesLootBoxViewFeatureDecorator(LocomotivesLootBoxViewFeature feature, IConfigService configService)
    : BaseFeatureDecorator<LocomotivesLootBoxViewFeature>(feature, configService),
        ILocomotivesLootBoxViewFeature
{
    /// <summary>
    /// Not gated by the switch: while disabled it still reports the meshes of whatever item the
    /// feature holds.
    /// </summary>
    public IReadOnlyList<MeshRenderer> CurrentVisualMeshes => Feature.CurrentVisualMeshes;

    public void ShowEmpty()
    {
        if (IsEnabled)
            Feature.ShowEmpty();
    }

    public void Show(IDynamicContent content)
    {
        if (IsEnabled)
            Feature.Show(content);
    }

    public Task PlayGrantAnimation(LocomotiveConfig locomotive) =>
        IsEnabled ? Feature.PlayGrantAnimation(locomotive) : Task.CompletedTask;

    public void Clear()
    {
        if (IsEnabled)
            Feature.Clear();
    }
}

public sealed class LocomotivesLootBoxViewFeatureInstaller : BaseFeatureInstaller<LocomotivesLootBoxViewFeatureDecorator>
{
    public override void BindGameLogic(Container container, bool isTesting) =>
        Decorate<LocomotivesLootBoxViewFeature, LocomotivesLootBoxViewFeatureDecorator>(container);
}

/// <summary>Binds the plain feature in the scene that carries the granted locomotives, whatever its switch says.</summary>
public sealed class LocomotivesLootBoxViewSceneInstaller : InstallerComponent
{
    public override void InstallBindings() => Container.BindAll<LocomotivesLootBoxViewFeature>();
}
