/*
 * Gathers the profile from the wallet, the inventory, the authorisation info and the avatars node.
 * Values are read anew at each access, except the picture, which is cached and has to be refreshed
 * through OnAvatarChanged. Level changes arrive through the wallet's currency event, which
 * LevelSubscription narrows to the level.
 */
using Quarrin.Adapters.Profile;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Model.Items;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Model;

namespace Quarrin.DataLayer.Glimra;

/// <summary>Reads the player's level, name and picture from where each is kept.</summary>
public sealed class Player : IPlayer, IDisposable
{
    /// <summary>The preference that holds the nickname, which the authorisation info reads and writes; saved settings depend on its text.</summary>
    public const string NickKey = "player_profile_nickname";

    private readonly IWallet _wallet;
    private readonly IInventory _inventory;
    private readonly IAvatars _avatars;
    private readonly IAuthInfo _authInfo;
    private readonly PlayerAvatarItem _avatarItem;
    private readonly IDisposable _levelSubscription;
    private IProfileAvatarModel? _avatar;

    public Player(IWallet wallet, IInventory inventory, IAvatars avatars, IAuthInfo authInfo)
    {
        _wallet = wallet;
        _inventory = inventory;
        _avatars = avatars;
        _authInfo = authInfo;
        _avatarItem = inventory.Single<PlayerAvatarItem>();
        // The lambda looks at OnLevelChanged when the level changes, so handlers added after
        // construction are called too.
        _levelSubscription = SubscribeToLevelUpdate(() => OnLevelChanged?.Invoke());
    }

    public event Action? OnLevelChanged;

    /// <summary>
    /// Experience and level are kept as wallet currencies, and their amounts must fit in an int.
    /// </summary>
    public int Experience => (int)_wallet.GetCurrencyAmount(Model.Constants.Currencies.Experience);
    public int Level => (int)_wallet.GetCurrencyAmount(Model.Constants.Currencies.Level);
    public string Nickname
    {
        get => _authInfo.Nickname;
        set => _authInfo.Nickname = value;
    }
    public string PlayerId => _authInfo.PlayerId;
    public string? Email => _inventory.Single<EmailData>().Email;
    public bool SaveEmail => _inventory.Single<EmailData>().Saved;
    /// <summary>
    /// Only a found avatar is cached. While the current id matches none, each read repeats the
    /// lookup.
    /// </summary>
    public IProfileAvatarModel? Avatar => _avatar ??= _avatars[_avatarItem.Current];

    /// <summary>
    /// The action is not called at once with the present level. The caller must dispose the result,
    /// or the wallet keeps calling the action.
    /// </summary>
    public IDisposable SubscribeToLevelUpdate(Action onLevelUpdate) => new LevelSubscription(_wallet, onLevelUpdate);

    public void OnAvatarChanged() => _avatar = _avatars[_avatarItem.Current];

    /// <summary>
    /// Ends only the player's own subscription; those handed out by SubscribeToLevelUpdate belong
    /// to their callers.
    /// </summary>
    public void Dispose() => _levelSubscription.Dispose();

    private sealed class LevelSubscription : IDisposable
    {
        private readonly IWallet _wallet;
        private readonly Action _onLevelUpdate;

        public LevelSubscription(IWallet wallet, Action onLevelUpdate)
        {
            _wallet = wallet;
            _onLevelUpdate = onLevelUpdate;
            wallet.OnCurrencyChanged += OnCurrencyChanged;
        }

        public void Dispose() => _wallet.OnCurrencyChanged -= OnCurrencyChanged;

        private void OnCurrencyChanged(string id)
        {
            // The wallet raises one event for its currencies, so a gain of experience arrives here
            // as well and is ignored.
            if (id == Model.Constants.Currencies.Level)
                _onLevelUpdate();
        }
    }
}
