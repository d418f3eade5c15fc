/*
 * Keeps the player's identity between runs and tells the rest of the game whether the backend can
 * be reached. The id, group and nickname lie in the preferences, while the secret lies in
 * protected storage and is moved there on first reading if it is still among the preferences. The
 * online flag follows the save events from construction until Dispose, and other code may set it
 * too. Platform details are passed through from the login service.
 */
using Quarrin.Adapters.Profile;
using Tolvek.Core.Api.Utils;
using Tolvek.Rx;
using Tolvek.Server.Internal;

namespace Quarrin.Profile;

/// <summary>Who the player is to the backend, and whether the game is online now. The secret lives only in protected storage.</summary>
public sealed class AuthInfo : IAuthInfo, IOnlineModeAdapter, IDisposable
{
    /// <summary>
    /// Names the secret both in the preferences and in protected storage. Changing it would leave
    /// secrets already stored under it unread.
    /// </summary>
    public const string SecretKeyConst = "secret_key_pr_v2";
    public const string PlIdKey = "player_profile_id";
    public const string NikcKey = Quarrin.DataLayer.Glimra.Player.NickKey;
    public const string AbGroupKey = "player_ab_group";

    /// <summary>The name a new player has until they choose one; shown in the player's language.</summary>
    public const string DefaultNickname = "Player";

    private readonly IPlatformLoginService _platformLoginService;
    private readonly CompositeDisposable _compositeDisposable = [];
    private string _nickname;

    public AuthInfo(IPlatformLoginService platformLoginService, ISaveEventHandler saveEventHandler)
    {
        // The nickname is read once and then served from the field, unlike the id and the group,
        // which are read from the preferences each time.
        _nickname = Preferences.GetString(NikcKey, DefaultNickname);
        _platformLoginService = platformLoginService;
        _compositeDisposable.Add(saveEventHandler.ConnectionError.Subscribe(() => IsInOnlineMode.Value = false));
        _compositeDisposable.Add(saveEventHandler.SuccessfullySaved.Subscribe(() => IsInOnlineMode.Value = true));
    }

    /// <summary>
    /// Starts as online, before any save has proved it; a connection error turns it off and the
    /// next successful save turns it on again.
    /// </summary>
    public ReactiveProperty<bool> IsInOnlineMode { get; } = new(true);

    IReactiveProperty<bool> IOnlineModeAdapter.IsInOnlineMode => IsInOnlineMode;

    public string PlayerId
    {
        get => Preferences.GetString(PlIdKey);
        set
        {
            Preferences.SetString(PlIdKey, value);
            Preferences.Flush();
        }
    }

    public string Nickname
    {
        get => _nickname;
        set
        {
            // A name made of the default and the player's id is stored as the bare default: with
            // id 42, Player#42 becomes Player. PlayerId must therefore be up to date before the
            // nickname is set.
            _nickname = value == $"{DefaultNickname}#{PlayerId}" ? DefaultNickname : value;
            Preferences.SetString(NikcKey, _nickname);
        }
    }

    public string AbGroup
    {
        get => Preferences.GetString(AbGroupKey);
        set
        {
            Preferences.SetString(AbGroupKey, value);
            Preferences.Flush();
        }
    }

    public string SecretKey
    {
        get
        {
            // Taken over from builds that kept it among the plain preferences.
            if (Preferences.Has(SecretKeyConst))
            {
                var legacy = Preferences.GetString(SecretKeyConst);
                // A secret already in protected storage wins over the old one, and an empty old
                // value is not carried over.
                if (legacy.Length > 0 && !ProtectedStorage.Has(SecretKeyConst))
                    ProtectedStorage.Set(SecretKeyConst, legacy);
                // Deleted only after the copy, so that an exception while storing the secret does
                // not lose it.
                Preferences.Delete(SecretKeyConst);
                Preferences.Flush();
            }
            // A missing secret is returned as an empty string, and callers test its length to
            // learn that there is none.
            return ProtectedStorage.Get(SecretKeyConst) ?? "";
        }
        set => ProtectedStorage.Set(SecretKeyConst, value);
    }

    public string DeviceToken => Device.UniqueId;
    public ProfilePlatform Platform => _platformLoginService.Platform;
    public bool IsPlatformSignedIn => _platformLoginService.IsPlatformSignedIn;
    public string? PlatformToken => _platformLoginService.Token;

    public void Dispose() => _compositeDisposable.Dispose();
}
