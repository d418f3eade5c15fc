/*
 * Holds the reusable rows that leaderboard and reward lists bind to. Each row exposes reactive
 * values and one sprite property made through the given asset service. Update writes fresh data
 * into the same instance, so a list can keep its rows while the standings or rewards change.
 * Whoever removes a row from its list must dispose it, which releases the sprite property.
 */
using Quarrin.GameLogicLayer.Adapters.Api.Corporations;
using Quarrin.GameLogicLayer.Adapters.Expansions.Model;
using Quarrin.ViewLayer.PresentersLayer.Common;
using Tolvek.Rx;

namespace Quarrin.ViewLayer.PresentersLayer.Expansion;

/// <summary>One clan's line of a leaderboard as the windows show it.</summary>
public sealed class ExpansionLeaderboardRecordDto(
    IAsyncAssets asyncAssets,
    ICorporationLogotypeProvider logotypeProvider,
    string defaultLogotype
) : IDisposable
{
    private readonly ReactiveProperty<int> _place = new(0);
    private readonly ReactiveProperty<string> _name = new("");
    private readonly ReactiveProperty<int> _score = new(0);
    private readonly ReactiveProperty<bool> _isPlayer = new(false);
    private readonly ReactiveProperty<bool> _deleted = new(false);
    private bool _disposed;

    public IReactiveProperty<int> Place => _place;
    public IAsyncAssetProperty<Sprite> Logo { get; } = asyncAssets.Create<Sprite>(null);
    public IReactiveProperty<string> Name => _name;
    public IReactiveProperty<int> Score => _score;
    public IReactiveProperty<bool> IsPlayer => _isPlayer;
    public IReactiveProperty<bool> Deleted => _deleted;
    public string CorporationId { get; private set; } = "";

    public void Update(bool isPlayer, ICorporationRatingModel model)
    {
        logotypeProvider.GetIconPath(model.Logotype, defaultLogotype, out var iconPath);
        // The id has no change signal of its own. It is set ahead of the reactive values, so a
        // handler that runs on one of those assignments already reads the new id.
        CorporationId = model.Id;
        _place.Value = model.Place;
        // An empty path is turned into null, the same "no sprite" value that the property starts
        // with.
        Logo.SetAssetName(string.IsNullOrEmpty(iconPath) ? null : iconPath);
        _name.Value = model.Name;
        _score.Value = model.Score;
        _isPlayer.Value = isPlayer;
        _deleted.Value = model.Deleted;
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        Logo.Dispose();
    }
}

/// <summary>One season reward as the windows show it: the currency's icon and the amount.</summary>
public sealed class ExpansionRewardDto(IAsyncAssets asyncAssets) : IDisposable
{
    private readonly ReactiveProperty<int> _count = new(0);
    private bool _disposed;

    public IAsyncAssetProperty<Sprite> Icon { get; } = asyncAssets.Create<Sprite>(null);
    public IReactiveProperty<int> Count => _count;

    public void Update(string iconPath, int count)
    {
        Icon.SetAssetName(string.IsNullOrEmpty(iconPath) ? null : iconPath);
        _count.Value = count;
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        // Set before the release, so a second call returns without touching the sprite again.
        _disposed = true;
        Icon.Dispose();
    }
}
