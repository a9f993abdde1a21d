/*
 * Appends to the list at the moment a callback arrives, so probes sharing one list record their
 * calls in the order the world made them.
 */
using Grillhouse.Platform.Runtime;

namespace Grillhouse.Platform.Tests.Runtime;

/// <summary>Writes "label:Callback" to a shared list for every lifecycle callback it gets.</summary>
internal sealed class Probe(List<string> log, string label) : Component
{
    /// <summary>
    /// Tests filter entries by their ":Callback" ending and compare whole strings, so these texts
    /// must match the callback names exactly.
    /// </summary>
    protected internal override void Awake() => log.Add($"{label}:Awake");
    protected internal override void OnEnable() => log.Add($"{label}:OnEnable");
    protected internal override void Start() => log.Add($"{label}:Start");
    protected internal override void FixedUpdate() => log.Add($"{label}:FixedUpdate");
    protected internal override void Update() => log.Add($"{label}:Update");
    protected internal override void LateUpdate() => log.Add($"{label}:LateUpdate");
    protected internal override void OnDisable() => log.Add($"{label}:OnDisable");
    protected internal override void OnDestroy() => log.Add($"{label}:OnDestroy");
    /// <summary>
    /// The flag is part of the entry, as in "a:OnApplicationPause(True)", which tells pausing from
    /// resuming.
    /// </summary>
    protected internal override void OnApplicationPause(bool paused) => log.Add($"{label}:OnApplicationPause({paused})");
    protected internal override void OnApplicationQuit() => log.Add($"{label}:OnApplicationQuit");
}
