/*
 * Records the trigger events that objects receive as text lines, so that tests can compare whole
 * sequences. On attaches the receivers and returns the list at once; it fills later, while the
 * world is stepped.
 */
using Grillhouse.Platform.Physics;
using Grillhouse.Platform.Runtime;

namespace Grillhouse.Platform.Tests.Physics;

/// <summary>Writes "frame receiver enter|exit other:tag" lines into a log shared by every receiver of a test.</summary>
internal sealed class TriggerLog(List<string> lines) : Component
{
    protected internal override void OnTriggerEnter(Collider other) => Write("enter", other);

    protected internal override void OnTriggerExit(Collider other) => Write("exit", other);

    private void Write(string what, Collider other) =>
        lines.Add($"{World.Time.frameCount} {gameObject.name} {what} {other.gameObject.name}:{other.gameObject.tag}");

    /// <summary>
    /// Each entry adds its own receiver, so an object listed twice writes two lines per event.
    /// </summary>
    public static List<string> On(params GameObject[] receivers)
    {
        var lines = new List<string>();
        foreach (var receiver in receivers)
        {
            receiver.AddComponent(new TriggerLog(lines));
        }
        return lines;
    }
}
