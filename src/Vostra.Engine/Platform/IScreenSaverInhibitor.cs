namespace Vostra.Engine;

/// <summary>Holds off the screen saver and display sleep; a desktop host supplies one for its system.</summary>
public interface IScreenSaverInhibitor : IDisposable
{
    /// <summary>Asks the system to keep the screen awake. Failures stay silent: the game never depends on it.</summary>
    void Inhibit();

    /// <summary>Lets the screen saver work again.</summary>
    void Release();
}
