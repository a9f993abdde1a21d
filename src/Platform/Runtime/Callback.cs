/*
 * Tells component callbacks apart, with pausing and resuming as separate values.
 */
namespace Grillhouse.Platform.Runtime;

internal enum Callback
{
    Awake,
    OnEnable,
    Start,
    FixedUpdate,
    Update,
    LateUpdate,
    OnDisable,
    OnDestroy,
    PauseOn,
    PauseOff,
    Quit,
}
