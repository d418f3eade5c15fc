/*
 * Holds the view of the locomotive selected for upgrade, replaces it on each Show and starts its
 * upgrade timeline on request. The camera state reads the current mesh from here to frame the
 * model. The decorator drops actions while the feature is disabled, and the installers bind either
 * the decorated or the plain feature.
 */
using Quarrin.DynamicContentFeature;
using Quarrin.Features;
using Quarrin.GameLogicLayer.Features.LocomotiveData;
using Tolvek.Core.Optional.Configs;
using Tolvek.Engine.World;

namespace Quarrin.Trains.Depot;

public interface ILocomotivesUpgradeViewFeature
{
    MeshRenderer? CurrentVisualMesh { get; }
    void Show(IDynamicContent content);
    void PlayUpgradeAnimation();
    void Clear();
}

/// <summary>Shows the selected locomotive's model in the depot and plays its upgrade.</summary>
public sealed class LocomotivesUpgradeViewFeature(IDynamicContentFeature dynamicContent) : ILocomotivesUpgradeViewFeature
{
    private LocomotiveUpgradeItemView? _item;

    /// <summary>
    /// Null while no item is held or its model has no mesh renderer; the camera state then keeps
    /// its last framing.
    /// </summary>
    public MeshRenderer? CurrentVisualMesh => _item?.GetVisual();

    public void Show(IDynamicContent content)
    {
        // Resetting comes before the spawner call, so if the spawner hands back the same view, it
        // is put away first and then shown again rather than left switched off.
        _item?.ResetItem();
        _item = dynamicContent.GetSingleSpawner().Show<LocomotiveUpgradeItemView>(content);
        _item?.Show();
    }

    public void PlayUpgradeAnimation()
    {
        // A request is dropped, not queued, when no item is shown or its timeline is still
        // running. The task is not awaited, so the caller does not learn when the animation ends.
        if (_item is { IsPlaying: false } item)
            item.Play().Forget();
    }

    public void Clear()
    {
        _item?.ResetItem();
        _item = null;
    }
}

public sealed class LocomotivesUpgradeViewFeatureDecorator(LocomotivesUpgradeViewFeature feature, IConfigService configService)
    : BaseFeatureDecorator<LocomotivesUpgradeViewFeature>(feature, configService),
        ILocomotivesUpgradeViewFeature
{
    /// <summary>
    /// Read straight from the feature even while the switch is off, unlike the actions below.
    /// </summary>
    public MeshRenderer? CurrentVisualMesh => Feature.CurrentVisualMesh;

    public void Show(IDynamicContent content)
    {
        if (IsEnabled)
            Feature.Show(content);
    }

    public void PlayUpgradeAnimation()
    {
        if (IsEnabled)
            Feature.PlayUpgradeAnimation();
    }

    public void Clear()
    {
        if (IsEnabled)
            Feature.Clear();
    }
}

public sealed class LocomotivesUpgradeViewFeatureInstaller : BaseFeatureInstaller<LocomotivesUpgradeViewFeatureDecorator>
{
    public override void BindGameLogic(Container container, bool isTesting) =>
        Decorate<LocomotivesUpgradeViewFeature, LocomotivesUpgradeViewFeatureDecorator>(container);
}

/// <summary>Binds the plain feature in the scene that carries the locomotive being upgraded, whatever its switch says.</summary>
public sealed class LocomotivesUpgradeViewSceneInstaller : InstallerComponent
{
    public override void InstallBindings() => Container.BindAll<LocomotivesUpgradeViewFeature>();
}
