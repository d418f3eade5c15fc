/*
 * Holds the rows of the clan chat as objects with observable values: a player's message, and
 * system lines for joining, leaving, expulsion and a role change. Callers fill them through the
 * Set methods and UpdateLifetime, while a view reads the properties over the same fields, so a row
 * can be built first and completed as names, roles or avatars become known. Until set, names are
 * null and roles None. MessageDto gives the rows a Dispose that takes effect once, through which a
 * player's message releases its avatar.
 */
using Quarrin.GameLogicLayer.CommonTypes;
using Quarrin.ViewLayer.PresentersLayer.Common;
using Tolvek.Core.Api;
using Tolvek.Rx;

namespace Quarrin.ViewLayer.PresentersLayer.Chats;

/// <summary>One message of the clan chat as the chat window draws it.</summary>
public abstract class MessageDto : IDisposable
{
    private bool _disposed;

    /// <summary>
    /// Sets the flag before calling OnDispose, so a second call, even one made from within
    /// OnDispose, releases nothing again.
    /// </summary>
    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        OnDispose();
    }

    /// <summary>
    /// Empty because the system lines hold nothing to release; a row that owns a resource overrides
    /// this and need not guard against repeated calls.
    /// </summary>
    protected virtual void OnDispose() { }
}

/// <summary>A message that a player wrote; its author's name, avatar, role and membership follow the clan.</summary>
public sealed class PlayerMessageDto : MessageDto
{
    /// <summary>
    /// Sending time, fixed at construction and read by UpdateLifetime; the Timestamp property gives
    /// the age instead.
    /// </summary>
    private readonly long _timestamp;
    private readonly ReactiveProperty<bool> _me = new(false);
    private readonly ReactiveProperty<bool> _inCorporation = new(false);
    private readonly ReactiveProperty<string?> _name = new(null);
    private readonly ReactiveProperty<string> _text;
    private readonly ReactiveProperty<MemberRole> _role = new(MemberRole.None);
    private readonly ReactiveProperty<long> _lifetimeSeconds = new(0);
    private readonly IAsyncAssetProperty<Sprite> _avatar;

    public PlayerMessageDto(string playerId, string text, long timestamp, IAsyncAssets asyncAssets)
    {
        PlayerId = playerId;
        _text = new(text);
        _timestamp = timestamp;
        _avatar = asyncAssets.Create<Sprite>(null);
    }

    public string PlayerId { get; }
    public IReactiveProperty<string> Text => _text;
    public IReactiveProperty<bool> Me => _me;
    public IReactiveProperty<bool> InCorporation => _inCorporation;
    public IReactiveProperty<string?> Name => _name;
    public IAsyncAssetProperty<Sprite> Avatar => _avatar;
    public IReactiveProperty<MemberRole> Role => _role;

    /// <summary>The seconds since sending, like <see cref="LifetimeSeconds"/>.</summary>
    public IReactiveProperty<long> Timestamp => _lifetimeSeconds;
    public IReactiveProperty<long> LifetimeSeconds => _lifetimeSeconds;

    public void SetMyState(bool me) => _me.Value = me;

    public void SetName(string? name) => _name.Value = name;

    public void SetRole(MemberRole role) => _role.Value = role;

    public void SetInCorporation(bool inCorporation) => _inCorporation.Value = inCorporation;

    /// <summary>
    /// An empty or null path becomes a null asset name, the state the constructor starts in, so
    /// this also clears an avatar.
    /// </summary>
    public void SetAvatar(string iconPath) => _avatar.SetAssetName(string.IsNullOrEmpty(iconPath) ? null : iconPath);

    /// <summary>
    /// The age does not advance by itself: a caller has to pass the current time repeatedly, on the
    /// same time basis as ToSecondsDateTime yields. Fractions are cut, and a sending time ahead of
    /// now gives 0: for a message sent at second 1000, a now of 1065.9 gives 65, and a now of 998
    /// gives -2, raised to 0.
    /// </summary>
    public void UpdateLifetime(DateTime now) =>
        _lifetimeSeconds.Value = Math.Max(0, (long)(now - _timestamp.ToSecondsDateTime()).TotalSeconds);

    protected override void OnDispose() => _avatar.Dispose();
}

/// <summary>A line that the clan itself posts when members come, go or change roles.</summary>
public abstract class SystemMessageDto : MessageDto;

public sealed class CorporationJoinDto : SystemMessageDto
{
    private readonly ReactiveProperty<string?> _targetPlayerName = new(null);

    public IReactiveProperty<string?> TargetPlayerName => _targetPlayerName;

    public void SetTargetPlayerName(string? name) => _targetPlayerName.Value = name;
}

public sealed class CorporationLeaveDto : SystemMessageDto
{
    private readonly ReactiveProperty<string?> _targetPlayerName = new(null);

    public IReactiveProperty<string?> TargetPlayerName => _targetPlayerName;

    public void SetTargetPlayerName(string? name) => _targetPlayerName.Value = name;
}

public sealed class CorporationKickDto : SystemMessageDto
{
    private readonly ReactiveProperty<string?> _actionPlayerName = new(null);
    private readonly ReactiveProperty<string?> _targetPlayerName = new(null);

    public IReactiveProperty<string?> ActionPlayerName => _actionPlayerName;
    public IReactiveProperty<string?> TargetPlayerName => _targetPlayerName;

    public void SetActionPlayerName(string? name) => _actionPlayerName.Value = name;

    public void SetTargetPlayerName(string? name) => _targetPlayerName.Value = name;
}

public sealed class CorporationSetRoleDto : SystemMessageDto
{
    /// <summary>
    /// The two roles are separate values, so between SetPrevRole and SetNextRole an observer can
    /// see one new role beside the other's old value.
    /// </summary>
    private readonly ReactiveProperty<MemberRole> _prevRole = new(MemberRole.None);
    private readonly ReactiveProperty<MemberRole> _nextRole = new(MemberRole.None);
    private readonly ReactiveProperty<string?> _actionPlayerName = new(null);
    private readonly ReactiveProperty<string?> _targetPlayerName = new(null);

    public IReactiveProperty<MemberRole> PrevRole => _prevRole;
    public IReactiveProperty<MemberRole> NextRole => _nextRole;
    public IReactiveProperty<string?> ActionPlayerName => _actionPlayerName;
    public IReactiveProperty<string?> TargetPlayerName => _targetPlayerName;

    public void SetNextRole(MemberRole role) => _nextRole.Value = role;

    public void SetPrevRole(MemberRole role) => _prevRole.Value = role;

    public void SetActionPlayerName(string? name) => _actionPlayerName.Value = name;

    public void SetTargetPlayerName(string? name) => _targetPlayerName.Value = name;
}
