using System.Runtime.InteropServices;

namespace Vostra.Engine.RaylibHost;

/// <summary>Windows: keeps the display on through the thread execution state while held.</summary>
internal sealed partial class WindowsScreenSaver : IScreenSaverInhibitor
{
    const uint EsContinuous = 0x80000000;
    const uint EsSystemRequired = 0x00000001;
    const uint EsDisplayRequired = 0x00000002;

    [LibraryImport("kernel32.dll")]
    private static partial uint SetThreadExecutionState(uint flags);

    // the execution state belongs to the calling thread: call it from the main thread only
    public void Inhibit() => Call(EsContinuous | EsSystemRequired | EsDisplayRequired);

    public void Release() => Call(EsContinuous);

    static void Call(uint flags)
    {
        try { SetThreadExecutionState(flags); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    public void Dispose() => Release();
}
