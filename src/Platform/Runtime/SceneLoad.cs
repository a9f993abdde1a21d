namespace Grillhouse.Platform.Runtime;

/// <summary>
/// A scene loading in the background. Progress climbs to 0.9 as the preparation steps run, one a frame, and
/// stays there until the scene is shown: in a later frame, once <see cref="allowSceneActivation"/> holds.
/// </summary>
public sealed class SceneLoad
{
    private readonly SceneDefinition scene;
    private int stepsDone;
    private bool prepared;

    internal SceneLoad(SceneDefinition scene) => this.scene = scene;

    public string SceneName => scene.Name;
    public float progress { get; private set; }
    public bool isDone { get; private set; }
    public bool allowSceneActivation { get; set; } = true;

    /// <summary>One frame's worth of loading; true when the scene should be shown now.</summary>
    internal bool Advance(World world)
    {
        if (isDone)
        {
            return false;
        }
        if (prepared)
        {
            return allowSceneActivation;
        }
        var steps = scene.Preparation;
        if (stepsDone < steps.Count)
        {
            steps[stepsDone](world);
            stepsDone++;
        }
        progress = steps.Count == 0 ? 0.9f : 0.9f * stepsDone / steps.Count;
        prepared = stepsDone >= steps.Count;
        return false;
    }

    internal void Finish()
    {
        progress = 1f;
        isDone = true;
    }
}
