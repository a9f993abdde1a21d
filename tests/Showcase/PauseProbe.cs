using Grillhouse.Platform.Runtime;

namespace Grillhouse.Showcase;

/// <summary>
/// Writes down in the save what the application pause and resume look like from inside the world, so a test
/// that minimises and restores the real window can read it: how often each came, the frames and world time at
/// each, and the time the first frame after the resume covered.
/// </summary>
public sealed class PauseProbe : Component
{
    public const string Pauses = "showcase.pauses";
    public const string Resumes = "showcase.resumes";
    public const string UpdatesAtPause = "showcase.updatesAtPause";
    public const string UpdatesAtResume = "showcase.updatesAtResume";
    public const string TimeAtPause = "showcase.timeAtPause";
    public const string TimeAtResume = "showcase.timeAtResume";
    public const string FirstStepAfterResume = "showcase.firstStepAfterResume";

    private int updates;
    private bool resumed;

    protected override void Update()
    {
        updates++;
        if (resumed)
        {
            resumed = false;
            World.Store.writeFloat(FirstStepAfterResume, World.Time.deltaTime);
        }
    }

    protected override void OnApplicationPause(bool paused)
    {
        var store = World.Store;
        store.writeInt(paused ? Pauses : Resumes, store.readInt(paused ? Pauses : Resumes) + 1);
        store.writeInt(paused ? UpdatesAtPause : UpdatesAtResume, updates);
        store.writeFloat(paused ? TimeAtPause : TimeAtResume, (float)World.Time.time);
        resumed = !paused;
    }
}
