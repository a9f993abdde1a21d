namespace Grillhouse.Platform.Runtime;

/// <summary>
/// The program the world runs in. The game asks it to quit (the settings screen's Quit button); the window's host
/// then leaves after the frame as it does when its window is closed, telling the game and saving. A headless run
/// only records the request.
/// </summary>
public sealed class Application : WorldSystem
{
    /// <summary>Whether the game has asked to quit.</summary>
    public bool quitRequested { get; private set; }

    /// <summary>The host's way out, called on the first request only.</summary>
    public Action? onQuit { get; set; }

    public void Quit()
    {
        if (quitRequested)
        {
            return;
        }
        quitRequested = true;
        onQuit?.Invoke();
    }
}
