using System.Security.Authentication;
using Grpc.Core;
using Orvane.ZodiDovovodez.Meta.Protocol;
using Tolvek.Server.Grpc.Common;

namespace Quarrin.OfflineModeFeature.Impl;

/// <summary>Why the game plays without its server, when it is not only that the server cannot be reached.</summary>
public enum OfflineCause
{
    Unreachable,

    /// <summary>The server turns new players away for a while.</summary>
    TryLater,

    /// <summary>The built-in server's key file is damaged or gone, so its database cannot be read.</summary>
    ServerKeyDamaged,

    /// <summary>The server's certificate is not one that this computer trusts.</summary>
    CertificateNotTrusted,
}

/// <summary>
/// What went wrong with the server in this run, in the words that the player is to read: learnt where it happens, long before the
/// notices can show, and told once the region is in sight.
/// </summary>
public static class ServerTrouble
{
    static ServerTrouble() =>
        EngineHost.Stopped += () =>
            (Cause, DamagedDatabaseKeptAs, NewAccount, BuiltInServer, ChosenOffline) = (default, null, false, false, false);

    /// <summary>The player started the game to play without a server, so there is nothing to tell them about it.</summary>
    public static bool ChosenOffline { get; set; }

    /// <summary>The server runs inside the game, on this computer's disk, so a full disk stops it too.</summary>
    public static bool BuiltInServer { get; set; }

    public static OfflineCause Cause { get; set; }

    /// <summary>The built-in server's database was damaged: it is kept under this name, and a new one is filled from this computer.</summary>
    public static string? DamagedDatabaseKeptAs { get; set; }

    /// <summary>The server made a new online account, because what named the old one on this computer was lost.</summary>
    public static bool NewAccount { get; set; }

    /// <summary>Names the cause of a failed call, when the failure tells more than that the server cannot be reached.</summary>
    public static void Learn(Exception failure)
    {
        for (
            Exception? cause = failure;
            cause is not null;
            cause = cause.InnerException ?? (cause as RpcException)?.Status.DebugException
        )
        {
            if (cause is AuthenticationException)
                Cause = OfflineCause.CertificateNotTrusted;
            else if (cause is RpcException rpc && rpc.TryGetErrorCode(out var code) && code is DtoErrorCode.ThrottleSingle)
                Cause = OfflineCause.TryLater;
            else
                continue;
            return;
        }
    }
}
