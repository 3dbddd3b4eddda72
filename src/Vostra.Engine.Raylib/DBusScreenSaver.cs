using Tmds.DBus.Protocol;

namespace Vostra.Engine.RaylibHost;

/// <summary>
/// Linux: holds off the screen saver through the desktop's org.freedesktop.ScreenSaver interface on the session bus.
/// The inhibit belongs to our bus connection, so the connection is kept open while it is held (a desktop drops the
/// inhibit of a connection that goes away, which also covers a crash). Calls run off the main thread, one after
/// another; without a session bus, or on a desktop without the interface, nothing happens and nothing is printed.
/// </summary>
internal sealed class DBusScreenSaver : IScreenSaverInhibitor
{
    const string Service = "org.freedesktop.ScreenSaver";
    const string ObjectPath = "/org/freedesktop/ScreenSaver";

    readonly string _appName;
    readonly string _reason;
    readonly object _gate = new();
    Task _chain = Task.CompletedTask;
    DBusConnection? _connection;
    uint _cookie;
    bool _failed;

    public DBusScreenSaver(string appName, string reason)
    {
        _appName = appName;
        _reason = reason;
    }

    public void Inhibit() => Enqueue(InhibitAsync);

    public void Release() => Enqueue(ReleaseAsync);

    void Enqueue(Func<Task> step)
    {
        lock (_gate) _chain = _chain.ContinueWith(_ => step()).Unwrap();
    }

    async Task InhibitAsync()
    {
        if (_failed || _cookie != 0) return;
        try
        {
            var address = DBusAddress.Session;
            if (string.IsNullOrEmpty(address)) { _failed = true; return; }
            if (_connection == null)
            {
                var connection = new DBusConnection(address);
                await connection.ConnectAsync().ConfigureAwait(false);
                _connection = connection;
            }
            _cookie = await _connection.CallMethodAsync(InhibitCall(_connection), static (Message m, object? _) => m.GetBodyReader().ReadUInt32(), null).ConfigureAwait(false);
        }
        catch (Exception e)
        {
            // no bus, no screen-saver service, or a desktop that refuses: the game plays on regardless
            _failed = true;
            Debug.Log($"Screen saver inhibit not available: {e.GetType().Name}");
            DropConnection();
        }
    }

    async Task ReleaseAsync()
    {
        if (_cookie == 0 || _connection == null) return;
        try
        {
            await _connection.CallMethodAsync(UnInhibitCall(_connection, _cookie)).ConfigureAwait(false);
        }
        catch (Exception)
        {
            // a failed release is covered by closing the connection below
            DropConnection();
        }
        _cookie = 0;
    }

    MessageBuffer InhibitCall(DBusConnection connection)
    {
        using var writer = connection.GetMessageWriter();
        writer.WriteMethodCallHeader(destination: Service, path: ObjectPath, @interface: Service, member: "Inhibit", signature: "ss");
        writer.WriteString(_appName);
        writer.WriteString(_reason);
        return writer.CreateMessage();
    }

    static MessageBuffer UnInhibitCall(DBusConnection connection, uint cookie)
    {
        using var writer = connection.GetMessageWriter();
        writer.WriteMethodCallHeader(destination: Service, path: ObjectPath, @interface: Service, member: "UnInhibit", signature: "u");
        writer.WriteUInt32(cookie);
        return writer.CreateMessage();
    }

    void DropConnection()
    {
        try { _connection?.Dispose(); } catch (Exception) { }
        _connection = null;
        _cookie = 0;
    }

    public void Dispose()
    {
        Release();
        Task chain;
        lock (_gate) chain = _chain;
        // a short wait at exit, never a hang: closing the connection releases the inhibit anyway
        try { chain.Wait(TimeSpan.FromSeconds(1)); } catch (Exception) { }
        DropConnection();
    }
}
