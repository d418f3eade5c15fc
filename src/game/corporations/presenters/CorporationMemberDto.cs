/*
 * Holds the reactive values that a view shows for one clan member, and the icon of one map. A
 * member row gets its data in two ways: Update takes the values that depend on the clan or the
 * viewer, then hands the profile to UpdateShortProfileData, which subscribes to it and from then
 * on copies its changes into the row. Both classes own the sprite property they create, so their
 * holder must dispose them.
 */
using Quarrin.Adapters.Profile;
using Quarrin.GameLogicLayer.CommonTypes;
using Quarrin.ViewLayer.PresentersLayer.Common;
using Tolvek.Rx;

namespace Quarrin.ViewLayer.PresentersLayer.Corporations;

/// <summary>One row of a clan's member list; it follows the member's public profile while it lives.</summary>
public sealed class CorporationMemberDto(IAsyncAssets asyncAssets) : IDisposable
{
    private readonly ReactiveProperty<int> _number = new(0);
    private readonly ReactiveProperty<bool> _me = new(false);
    private readonly ReactiveProperty<string?> _name = new(null);
    private readonly IAsyncAssetProperty<Sprite> _avatar = asyncAssets.Create<Sprite>(null);
    private readonly ReactiveProperty<long> _level = new(0);
    private readonly ReactiveProperty<long> _score = new(0);
    private readonly ReactiveProperty<bool> _scoreVisible = new(false);
    private readonly ReactiveProperty<MemberRole> _role = new(MemberRole.None);
    private readonly ReactiveProperty<bool> _offline = new(false);
    private readonly ReactiveProperty<DateTime> _offlineTimeStartDate = new(default);
    private bool _disposed;
    /// <summary>
    /// The profile whose UpdateEvent this row is subscribed to. It must change only together with
    /// that subscription, or Dispose would detach from the wrong object.
    /// </summary>
    private IPlayerShortProfileModel? _playerShortProfileModel;

    public IReactiveProperty<int> Number => _number;
    public IReactiveProperty<bool> Me => _me;
    public IReactiveProperty<string?> Name => _name;
    public IAsyncAssetProperty<Sprite> Avatar => _avatar;
    public IReactiveProperty<long> Level => _level;
    public IReactiveProperty<long> Score => _score;
    public IReactiveProperty<bool> ScoreVisible => _scoreVisible;
    public IReactiveProperty<MemberRole> Role => _role;
    public IReactiveProperty<bool> Offline => _offline;
    public IReactiveProperty<DateTime> OfflineTimeStartDate => _offlineTimeStartDate;

    /// <summary>The bound player's id; null before the first update.</summary>
    public string? Id => _playerShortProfileModel?.Id;

    /// <summary>
    /// Score, role and avatar are not read from the profile, so a profile event leaves them as they
    /// are and only another call here changes them.
    /// </summary>
    public void Update(bool me, IPlayerShortProfileModel profile, string avatarIconPath, long score, MemberRole role)
    {
        _me.Value = me;
        _avatar.SetAssetName(string.IsNullOrEmpty(avatarIconPath) ? null : avatarIconPath);
        _score.Value = score;
        _role.Value = role;
        UpdateShortProfileData(profile);
    }

    public void UpdateShortProfileData(IPlayerShortProfileModel profile)
    {
        // Stops a call that arrives after Dispose from subscribing the row again.
        if (_disposed)
            return;
        // Compared by id, so a repeated update for the same player, or the profile's own event,
        // only copies values and does not add a second handler, which would run the copy twice per
        // change.
        if (_playerShortProfileModel?.Id != profile.Id)
        {
            _playerShortProfileModel?.UpdateEvent -= UpdateShortProfileData;
            _playerShortProfileModel = profile;
            profile.UpdateEvent += UpdateShortProfileData;
        }
        _name.Value = profile.Name;
        _level.Value = profile.Level;
        _offline.Value = profile.Offline;
        _offlineTimeStartDate.Value = profile.OfflineTimeStartDate;
    }

    public void SetNumber(int number) => _number.Value = number;

    public void SetScoreVisibility(bool visible) => _scoreVisible.Value = visible;

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        _avatar.Dispose();
        _playerShortProfileModel?.UpdateEvent -= UpdateShortProfileData;
    }
}

/// <summary>A region that a player has opened, as the member popup lists it.</summary>
public sealed class MapDto(IAsyncAssets asyncAssets) : IDisposable
{
    private readonly IAsyncAssetProperty<Sprite> _logotype = asyncAssets.Create<Sprite>(null);
    private bool _disposed;

    public IAsyncAssetProperty<Sprite> Logotype => _logotype;

    /// <summary>
    /// An empty path gives a null asset name, the same as at creation.
    /// </summary>
    public void Update(string iconPath) => _logotype.SetAssetName(string.IsNullOrEmpty(iconPath) ? null : iconPath);

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        _logotype.Dispose();
    }
}
