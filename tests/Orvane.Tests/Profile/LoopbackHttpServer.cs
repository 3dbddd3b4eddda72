using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Orvane.Tests.Profile;

/// <summary>
/// A tiny HTTP server on 127.0.0.1 with an ephemeral port: answers every request with the same status
/// line and headers and an empty body, then closes the connection. An optional gate holds the answers back.
/// </summary>
sealed class LoopbackHttpServer : IDisposable
{
    readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    readonly string _response;
    readonly TaskCompletionSource? _gate;
    readonly Task _serving;
    int _requests;

    public LoopbackHttpServer(string status, IEnumerable<string> headers, bool holdAnswers = false)
    {
        var text = new StringBuilder("HTTP/1.1 ").Append(status).Append("\r\n");
        foreach (var h in headers) text.Append(h).Append("\r\n");
        text.Append("Content-Length: 0\r\nConnection: close\r\n\r\n");
        _response = text.ToString();
        if (holdAnswers) _gate = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        _listener.Start();
        _serving = Task.Run(ServeAsync);
    }

    public static LoopbackHttpServer WithDate(DateTime serverUtc, bool holdAnswers = false) =>
        new("200 OK", ["Date: " + serverUtc.ToString("R")], holdAnswers);

    public Uri uri => new($"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/");

    public int requests => Volatile.Read(ref _requests);

    /// <summary>Lets held answers go out.</summary>
    public void Release() => _gate?.TrySetResult();

    /// <summary>An address on which nothing listens: connecting is refused.</summary>
    public static Uri ClosedAddress()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return new Uri($"http://127.0.0.1:{port}/");
    }

    async Task ServeAsync()
    {
        while (true)
        {
            TcpClient client;
            // stopped before the first accept began: "not listening" instead of a socket error
            try { client = await _listener.AcceptTcpClientAsync(); }
            catch (Exception e) when (e is SocketException or ObjectDisposedException or InvalidOperationException) { return; }
            using (client)
            {
                try
                {
                    var stream = client.GetStream();
                    await ReadRequestHead(stream);
                    Interlocked.Increment(ref _requests);
                    if (_gate != null) await _gate.Task;
                    var bytes = Encoding.ASCII.GetBytes(_response);
                    await stream.WriteAsync(bytes);
                }
                catch (Exception e) when (e is IOException or SocketException or ObjectDisposedException)
                {
                    // The client gave up; serve the next one.
                }
            }
        }
    }

    static async Task ReadRequestHead(NetworkStream stream)
    {
        var buffer = new byte[4096];
        var seen = new StringBuilder();
        while (!seen.ToString().Contains("\r\n\r\n"))
        {
            int n = await stream.ReadAsync(buffer);
            if (n == 0) return;
            seen.Append(Encoding.ASCII.GetString(buffer, 0, n));
        }
    }

    public void Dispose()
    {
        Release();
        _listener.Stop();
        _serving.Wait(TimeSpan.FromSeconds(10));
    }
}
