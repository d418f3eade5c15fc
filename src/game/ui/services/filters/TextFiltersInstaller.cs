using Quarrin.ViewLayer.ViewServices.CharFilter;

namespace Quarrin.ViewLayer.ViewServices.ProfanityFilter;

/// <summary>The filters of typed text; the nickname needs them also where there are no corporations.</summary>
public sealed class TextFiltersInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.BindAll<ProfanityFilter>();
        var supported = Assets.Load<SupportedCharData>(SupportedCharData.Path)?.SupportedChar ?? [];
        Container.BindAll<CharFilter.CharFilter>().FromInstance(new CharFilter.CharFilter(supported.ToHashSet()));
    }
}
