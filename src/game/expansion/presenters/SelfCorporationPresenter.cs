/*
 * Mirrors the player's own clan into one long-lived card record that views can bind to.
 * SelfCorporationPresenter fills the record when constructed, then refills it when a clan is
 * joined or left and when the followed clan model raises UpdateEvent. Each refill reads the
 * current clan afresh from the corporations adapter, so event arguments serve only to decide which
 * model to follow. CorporationInfoDto holds the values and owns its three sprite properties, which
 * the presenter releases through it on disposal.
 */
using Quarrin.GameLogicLayer.Adapters.Api.Corporations;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.ViewLayer.PresentersLayer.Common;
using Tolvek.Rx;

namespace Quarrin.ViewLayer.PresentersLayer.Expansion;

/// <summary>A clan's card: name, logotypes and league.</summary>
public sealed class CorporationInfoDto(IAsyncAssets asyncAssets) : IDisposable
{
    private readonly ReactiveProperty<string> _name = new("");
    private readonly ReactiveProperty<string> _leagueName = new("");
    private bool _disposed;

    public IAsyncAssetProperty<Sprite> Logo { get; } = asyncAssets.Create<Sprite>(null);
    public IAsyncAssetProperty<Sprite> BigLogo { get; } = asyncAssets.Create<Sprite>(null);
    public IReactiveProperty<string> Name => _name;
    public IAsyncAssetProperty<Sprite> LeagueIcon { get; } = asyncAssets.Create<Sprite>(null);

    /// <summary>The localisation key of the league's name.</summary>
    public IReactiveProperty<string> LeagueName => _leagueName;

    public void SetupCorporation(string name, string iconPath, string bigIconPath)
    {
        _name.Value = name;
        Logo.SetAssetName(NullWhenEmpty(iconPath));
        BigLogo.SetAssetName(NullWhenEmpty(bigIconPath));
    }

    public void SetupLeague(string leagueName, string iconPath)
    {
        _leagueName.Value = leagueName;
        LeagueIcon.SetAssetName(NullWhenEmpty(iconPath));
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        Logo.Dispose();
        BigLogo.Dispose();
        LeagueIcon.Dispose();
    }

    /// <summary>
    /// Turns an empty path into null, the value the sprite properties are created with, so a
    /// cleared card returns to its initial state.
    /// </summary>
    private static string? NullWhenEmpty(string path) => string.IsNullOrEmpty(path) ? null : path;
}

/// <summary>Keeps the card of the player's own clan current.</summary>
public sealed class SelfCorporationPresenter : IDisposable
{
    private readonly IGlimraQuarrin _glimraQuarrin;
    private readonly ICorporationLogotypeProvider _logotypeProvider;
    private IMyCorporationModel? _followed;
    private bool _disposed;

    public SelfCorporationPresenter(
        IAsyncAssets asyncAssets,
        IGlimraQuarrin glimraQuarrin,
        ICorporationLogotypeProvider logotypeProvider
    )
    {
        _glimraQuarrin = glimraQuarrin;
        _logotypeProvider = logotypeProvider;
        PlayerCorporationDto = new CorporationInfoDto(asyncAssets);
        UpdateCorporation();
        Follow(glimraQuarrin.Corporations.MyCorporation);
        glimraQuarrin.Corporations.MyCorporationCreateEvent += OnCorporationJoin;
        glimraQuarrin.Corporations.MyCorporationRemoveEvent += OnCorporationLeave;
    }

    public CorporationInfoDto PlayerCorporationDto { get; }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        _glimraQuarrin.Corporations.MyCorporationCreateEvent -= OnCorporationJoin;
        _glimraQuarrin.Corporations.MyCorporationRemoveEvent -= OnCorporationLeave;
        // Stops following before the card is disposed, so that a late UpdateEvent can't set asset
        // names on disposed sprite properties.
        Follow(null);
        PlayerCorporationDto.Dispose();
    }

    private void OnCorporationJoin(IMyCorporationModel corporation)
    {
        UpdateCorporation();
        Follow(corporation);
    }

    /// <summary>
    /// The card is refilled from MyCorporation, not from the argument, so it goes blank only if
    /// that is already null here. Following stops just when the clan that left is the followed one;
    /// if a new clan was joined first, its subscription stays.
    /// </summary>
    private void OnCorporationLeave(IMyCorporationModel corporation)
    {
        UpdateCorporation();
        if (ReferenceEquals(_followed, corporation))
            Follow(null);
    }

    /// <summary>
    /// Moves the UpdateEvent subscription from the old model to the new one; null only
    /// unsubscribes. Detaching first keeps a repeated call with the same model from refreshing the
    /// card twice per update.
    /// </summary>
    private void Follow(IMyCorporationModel? corporation)
    {
        _followed?.UpdateEvent -= UpdateCorporation;
        _followed = corporation;
        _followed?.UpdateEvent += UpdateCorporation;
    }

    private void UpdateCorporation()
    {
        if (_glimraQuarrin.Corporations.MyCorporation is not { } corporation)
        {
            PlayerCorporationDto.SetupCorporation("", "", "");
            PlayerCorporationDto.SetupLeague("", "");
            return;
        }
        // A logotype that the catalogue lacks shows the default one rather than failing the whole card.
        _logotypeProvider.GetIconPath(
            corporation.Logotype,
            _glimraQuarrin.Corporations.DefaultLogotype,
            out var icon,
            out var bigIcon
        );
        PlayerCorporationDto.SetupCorporation(corporation.Name, icon, bigIcon);
        // A league that comes back as null leaves the league name and icon empty, while the clan's
        // own name and logotypes stay.
        var league = _glimraQuarrin.Expansion.Leagues[corporation.League];
        PlayerCorporationDto.SetupLeague(league?.LocalizationName ?? "", league?.IconPath ?? "");
    }
}
