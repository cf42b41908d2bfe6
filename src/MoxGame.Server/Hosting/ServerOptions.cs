using System.Net.Sockets;

namespace MoxGame.Server;

/// <summary>How to run one server.</summary>
public sealed record ServerOptions
{
    /// <summary>The folder of the database file. It is created when missing.</summary>
    public required string DataDir { get; init; }

    /// <summary>The addresses to listen on, separated by semicolons. By default a free loopback port.</summary>
    public string Urls { get; init; } = "http://127.0.0.1:0";

    /// <summary>A bound socket to serve on in place of <see cref="Urls"/>; its address is known early.</summary>
    public Socket? Listener { get; init; }

    /// <summary>Lets anyone register under any openid, without signing in.</summary>
    public bool FreeLogin { get; init; }

    /// <summary>The clock; its local time zone decides when a new day begins.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    public ServerSettings Settings
    {
        get => field ?? ServerSettings.Default;
        init;
    }

    /// <summary>A folder whose files are served under "/update/".</summary>
    public string? UpdateFolder { get; init; }

    /// <summary>Pages that the database may grow to; beyond them it fails as on a full disk. Tests set it.</summary>
    internal long? DatabasePageLimit { get; init; }

    /// <summary>Hears of unexpected failures, on a pool thread. The server itself logs nothing.</summary>
    public Action<Exception>? OnFault { get; init; }
}
