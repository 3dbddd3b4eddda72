namespace Vostra.Engine;

/// <summary>
/// An error that must end the run instead of being logged and contained. The engine keeps a throwing callback,
/// routine, button or posted action from taking the frame down; an exception of this kind passes through all of
/// them and leaves the frame loop, where the host treats it as a crash.
/// </summary>
public class FatalException : Exception
{
    public FatalException(string message) : base(message) { }
    public FatalException(string message, Exception inner) : base(message, inner) { }
}
