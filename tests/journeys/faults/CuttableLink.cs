using System.Net;
using System.Net.Sockets;

namespace Quarrin.Tests.Journeys;

/// <summary>A connection to the backend that a test can cut, make hang, and mend again, as a network would.</summary>
internal sealed class CuttableLink : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly Uri _target;
    private readonly List<TcpClient> _open = [];
    private readonly CancellationTokenSource _stop = new();
    private volatile State _state = State.Open;

    public CuttableLink(Uri target)
    {
        _target = target;
        _listener.Start();
        Address = new UriBuilder(target) { Port = ((IPEndPoint)_listener.LocalEndpoint).Port }.Uri;
        _ = Accept();
    }

    private enum State
    {
        Open,
        Gone,
        Hanging,
        Deaf,
        Paused,
    }

    public Uri Address { get; }

    /// <summary>Every connection ends, and new ones are refused at once.</summary>
    public void Cut() => Set(State.Gone, closeOpen: true);

    /// <summary>Connections stay up, but nothing gets through in either direction.</summary>
    public void Hang() => Set(State.Hanging, closeOpen: false);

    /// <summary>
    /// What the game sends still reaches the backend, but nothing comes back: as a backend that stops while it carries out the
    /// calls, whose answers are lost when it resumes.
    /// </summary>
    public void LoseAnswers() => Set(State.Deaf, closeOpen: false);

    /// <summary>
    /// As a backend stopped in its tracks: connections stay up and what is sent either way waits in them, to go on, in order,
    /// once <see cref="Resume"/> is called; the calls that gave up meanwhile reach the backend then too.
    /// </summary>
    public void Pause() => Set(State.Paused, closeOpen: false);

    /// <summary>What waited in a pause goes on, and so does everything after it.</summary>
    public void Resume() => Set(State.Open, closeOpen: false);

    /// <summary>What hung is dropped, and new connections get through again.</summary>
    public void Mend() => Set(State.Open, closeOpen: true);

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
        Set(State.Gone, closeOpen: true);
    }

    private void Set(State state, bool closeOpen)
    {
        _state = state;
        if (!closeOpen)
            return;
        lock (_open)
        {
            _open.ForEach(client => client.Dispose());
            _open.Clear();
        }
    }

    private async Task Accept()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await _listener.AcceptTcpClientAsync(_stop.Token);
            }
            catch (Exception)
            {
                return;
            }
            if (_state == State.Gone)
            {
                client.Dispose();
                continue;
            }
            var server = new TcpClient();
            lock (_open)
                _open.AddRange([client, server]);
            _ = Join(client, server);
        }
    }

    private async Task Join(TcpClient client, TcpClient server)
    {
        try
        {
            await server.ConnectAsync(_target.Host, _target.Port);
            await Task.WhenAny(Pump(client, server, toBackend: true), Pump(server, client, toBackend: false));
        }
        catch (Exception)
        {
            // A cut connection ends in some failure; that is the point.
        }
        client.Dispose();
        server.Dispose();
    }

    private async Task Pump(TcpClient from, TcpClient to, bool toBackend)
    {
        var buffer = new byte[16384];
        var input = from.GetStream();
        var output = to.GetStream();
        while (await input.ReadAsync(buffer, _stop.Token) is var read and > 0)
        {
            while (_state == State.Paused)
                await Task.Delay(10, _stop.Token);
            if (_state == State.Open || (_state == State.Deaf && toBackend))
                await output.WriteAsync(buffer.AsMemory(0, read), _stop.Token);
        }
    }
}
