/*
 * Checks how the map's effect provider fills its pools and hands effects out. The test gives it
 * two pools of the same kind with separate holder nodes, injects it, and spawns it together with
 * the holders; the effects are then counted through the holders' children. Effect makes the hidden
 * templates the pools copy from.
 */
using Quarrin.ViewLayer.ViewModelsLayer.DynamicMapContentViewModels;
using Quarrin.ViewLayer.ViewServices.ContentLoader;
using Quarrin.Views.Providers.Vfx;
using Quarrin.Views.VFXEffects.Pools;
using ZodiDovovodez.Core;

namespace Quarrin.Tests.Game.Ui.Vfx;

public sealed class VfxProviderTests : IDisposable
{
    private readonly TestEngine _engine = new(container =>
    {
        container.Bind<IAssetsFactory, ResourcesAssetsFactory>();
        new ContentLoaderInstaller().BindProjectContextServices(container);
    });

    private readonly Node _templates = new("Templates");

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void A_later_pool_of_a_kind_replaces_the_earlier_and_its_effects_come_back_hidden()
    {
        var (first, second) = (new Node("FirstHolder"), new Node("SecondHolder"));
        // Both entries are for Rails, with 2 and 1 effects. The first pool is still filled, which
        // shows as two hidden children of its holder, but lookups go to the second.
        var provider = new MapVfxProvider
        {
            poolData = [new(Effect("OldRails", VfxType.Rails), first, 2), new(Effect("NewRails", VfxType.Rails), second, 1)],
        };
        _engine.Container.Inject(provider);
        _engine.Spawn(new Node("Effects", [_templates, first, second]).With(provider));

        Assert.Equal(2, first.Children.Count(child => !child.ActiveSelf));
        var effect = provider.GetVfx(VfxType.Rails);
        Assert.Same(second, effect.Node.Parent);
        Assert.True(effect.Node.ActiveSelf);

        // Playing to the end hides the effect and frees it. The pool holds just one, so the next
        // request returns the same instance.
        _engine.Run(effect.PlayAnimation());
        Assert.False(effect.Node.ActiveSelf);
        Assert.Same(effect, provider.GetVfx(VfxType.Rails));
        Assert.Equal(2, first.Children.Count(child => !child.ActiveSelf));

        Assert.Throws<InvalidOperationException>(() => provider.GetVfx(VfxType.BuildingGrade));
    }

    private BuildAnimation Effect(string name, VfxType type)
    {
        var template = Node.Template(() => new Node(name).With(new BuildAnimation { vfxType = type }));
        // Switched off so that the template itself is not shown as an effect.
        template.SetActive(false);
        template.SetParent(_templates);
        return template.Get<BuildAnimation>()!;
    }
}
