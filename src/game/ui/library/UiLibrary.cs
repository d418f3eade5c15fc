/*
 * Puts input locking, the vignette, the tint and effect pools behind one IUiLibrary. UiLibrary
 * does the work by forwarding to the services it is given, and UiLibraryDecorator stands before it
 * and passes a call on only while the feature is enabled. UiLibraryInstaller ties the two together
 * and binds the scene components they depend on.
 */
using Quarrin.ContentLoader;
using Quarrin.Features;
using Quarrin.UiLibrary.Vfx;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.UiLibrary.Impl;

/// <summary>Gathers the input blocker and the screen effects behind one service.</summary>
public sealed class UiLibrary(
    IVignetteEffect vignetteEffect,
    TintEffect tintEffect,
    IUIInputBlocker inputBlocker,
    IContentLoaderFeature contentLoader
) : IUiLibrary
{
    public bool UiLocked
    {
        get => inputBlocker.IsLocked;
        set
        {
            if (value)
                inputBlocker.Lock();
            else
                inputBlocker.Unlock();
        }
    }

    public void ApplyVignette() => vignetteEffect.PlayEffect();

    public void ApplyTint() => tintEffect.ApplyEffect();

    public void ResetTint() => tintEffect.ResetEffect();

    public IVfxPool<T> CreateVfxPool<T>(T template, Node parent, int capacity)
        where T : Component, IDisposable => new VfxPool<T>(template, parent, capacity, contentLoader);
}

public sealed class UiLibraryDecorator(UiLibrary feature, IConfigService configService)
    : BaseFeatureDecorator<UiLibrary>(feature, configService),
        IUiLibrary
{
    public bool UiLocked
    {
        get => Enabled?.UiLocked ?? false;
        // While the feature is off the value is dropped: after setting true, the getter still
        // answers false.
        set => Enabled?.UiLocked = value;
    }

    private UiLibrary? Enabled => IsEnabled ? Feature : null;

    public void ApplyVignette() => Enabled?.ApplyVignette();

    public void ApplyTint() => Enabled?.ApplyTint();

    public void ResetTint() => Enabled?.ResetTint();

    /// <summary>
    /// Gives null while the feature is off, so callers must be ready to go without a pool.
    /// </summary>
    public IVfxPool<T>? CreateVfxPool<T>(T template, Node parent, int capacity)
        where T : Component, IDisposable => Enabled?.CreateVfxPool(template, parent, capacity);
}

public sealed class UiLibraryInstaller : BaseFeatureInstaller<UiLibraryDecorator>
{
    public override void BindProjectContextServices(Container container) =>
        container.BindAll<UiDisplayProvider>().FromHierarchy();

    public override void BindGameLogic(Container container, bool isTesting)
    {
        Decorate<UiLibrary, UiLibraryDecorator>(container);
        container.BindAll<TintEffect>();
        container.BindAll<ScreenLocationDataProvider>().Eager();
        container.BindAll<ExpandPanelService>().Eager();
        // A test run has no scene nodes bound from here on, so a test that resolves UiLibrary must
        // bind IUIInputBlocker and IVignetteEffect itself.
        if (isTesting)
            return;

        container.BindAll<UIInputBlocker>().FromHierarchy();
        container.BindAll<VignetteEffect>().FromHierarchy();
    }
}
