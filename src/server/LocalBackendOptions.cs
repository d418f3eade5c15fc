using System.Net;
using System.Security.Cryptography.X509Certificates;
using Microsoft.Extensions.Logging;

namespace Quarrin.Server;

/// <summary>Where a <see cref="LocalBackend"/> keeps its state, where it listens and what it allows.</summary>
public sealed record LocalBackendOptions
{
    public static string DefaultConfigFolder => Path.Combine(AppContext.BaseDirectory, "config");

    /// <summary>Holds the database and its key. Made when missing.</summary>
    public required string DataFolder { get; init; }

    /// <summary>
    /// A PostgreSQL connection string: the database that keeps everything in place of the SQLite file in the data folder, which
    /// keeps only the key then. Its tables are made when missing.
    /// </summary>
    public string? Postgres { get; init; }

    /// <summary>The game's configuration files, for offer packs, promo codes and products.</summary>
    public string ConfigFolder { get; init; } = DefaultConfigFolder;

    /// <summary>Rows that the game is to use in place of its packaged ones; see <see cref="ConfigOverrides"/>.</summary>
    public string? OverridesFolder { get; init; }

    public IPAddress ListenOn { get; init; } = IPAddress.Loopback;

    /// <summary>The gRPC port; 0 takes a free one.</summary>
    public int Port { get; init; }

    /// <summary>The port of the test payment page; 0 takes a free one.</summary>
    public int PaymentPagePort { get; init; }

    /// <summary>With its private key. When given, both ports speak TLS.</summary>
    public X509Certificate2? Certificate { get; init; }

    /// <summary>
    /// A database that cannot be read is kept under another name and a new one started, for a game that fills it again from its own
    /// save. A server of several players leaves it to its owner and does not start.
    /// </summary>
    public bool KeepDamagedDatabaseAside { get; init; }

    /// <summary>How many new profiles one client address may make in a minute; signing in to a known one is not counted.</summary>
    public int SignUpsPerMinute { get; init; } = 10;

    /// <summary>
    /// How many streams one player may hold open at once on this process; a new one beyond them ends the player's oldest. A game
    /// holds two, its inbox and its clan's chat.
    /// </summary>
    public int StreamsPerPlayer { get; init; } = 8;

    /// <summary>Allows the cheat calls and reading profiles by secret or identity.</summary>
    public bool Developer { get; init; }

    /// <summary>
    /// Fills a new database with resident clans, and lets residents answer and send join requests, so that a player alone
    /// finds company.
    /// </summary>
    public bool Residents { get; init; } = true;

    /// <summary>Read from the server's own threads.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>How long stopping waits for running calls before it cuts them off.</summary>
    public TimeSpan StopTimeout { get; init; } = TimeSpan.FromSeconds(2);

    /// <summary>Told of failures that are the server's fault, on its own threads.</summary>
    public Action<Exception>? OnError { get; init; }

    /// <summary>Where each call is logged, and the server's own warnings. Without it nothing is logged but through <see cref="OnError"/>.</summary>
    public ILoggerFactory? Logging { get; init; }
}
