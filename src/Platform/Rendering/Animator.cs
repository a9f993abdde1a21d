using Grillhouse.Platform.Runtime;

namespace Grillhouse.Platform.Rendering;

/// <summary>
/// Named parameters that drive an object's animation: floats ("Speed_f"), integers ("Animation_int"), flags and
/// triggers. A parameter never set reads 0 or false. A trigger stays set until something consumes or resets it.
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, float> floats = [];
    private readonly Dictionary<string, int> integers = [];
    private readonly Dictionary<string, bool> flags = [];
    private readonly HashSet<string> triggers = [];

    /// <summary>How fast the animation plays, 1 being its own pace.</summary>
    public float speed { get; set; } = 1f;

    public void SetFloat(string name, float value) => floats[name] = value;
    public float GetFloat(string name) => floats.GetValueOrDefault(name);

    public void SetInteger(string name, int value) => integers[name] = value;
    public int GetInteger(string name) => integers.GetValueOrDefault(name);

    public void SetBool(string name, bool value) => flags[name] = value;
    public bool GetBool(string name) => flags.GetValueOrDefault(name);

    public void SetTrigger(string name) => triggers.Add(name);
    public void ResetTrigger(string name) => triggers.Remove(name);

    /// <summary>Whether the trigger was set, clearing it: the animation that reacts to a trigger calls this.</summary>
    public bool ConsumeTrigger(string name) => triggers.Remove(name);
}
