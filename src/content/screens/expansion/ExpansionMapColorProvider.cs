using Quarrin.ViewLayer.PresentersLayer.Expansion.Map;

namespace Quarrin.Content.Screens.Expansion;

/// <summary>
/// The colours of the clan war's map: ownerless roads and one enamel colour per clan, distinct in hue and in lightness.
/// They are bound for the whole scene, since the map's presenter colours the clans before the map is first shown.
/// </summary>
public sealed class ExpansionMapColorProvider : IExpansionMapColorProvider
{
    public Color OwnerlessRoadColor { get; } = Color.Hex(0x9A9A9A);

    public IReadOnlyList<Color> TeamColors { get; } =
    [
        Color.Hex(0x3B82D0),
        Color.Hex(0xD9483B),
        Color.Hex(0x4FB04A),
        Color.Hex(0xE8B84A),
        Color.Hex(0x8E5BC4),
        Color.Hex(0x2BA6A0),
        Color.Hex(0xE07A2E),
        Color.Hex(0xC2487F),
    ];
}

/// <summary>Binds the map's colours in the main scene.</summary>
public sealed class ExpansionMapColorProviderInstaller : InstallerComponent
{
    public override void InstallBindings() =>
        Container.BindAll<ExpansionMapColorProvider>().FromInstance(new ExpansionMapColorProvider());
}
