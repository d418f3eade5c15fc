using Quarrin.ViewLayer.ViewModelsLayer.DynamicMapContentViewModels;
using Quarrin.Views.VFXEffects.Pools;

namespace Quarrin.Views.Providers.Vfx;

/// <summary>Pools of build effects by kind: an effect handed out comes back when it has played.</summary>
public interface IVfxProvider
{
    BuildAnimation GetVfx(VfxType type);

    void ReturnVfx(BuildAnimation instance);
}
