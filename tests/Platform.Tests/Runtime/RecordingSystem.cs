using Grillhouse.Platform.Runtime;

namespace Grillhouse.Platform.Tests.Runtime;

/// <summary>An engine system that only writes down when the world calls its hooks.</summary>
internal sealed class RecordingSystem : WorldSystem
{
    public List<string> Log { get; set; } = [];

    protected internal override void BeginFrame() => Log.Add("system:BeginFrame");
    protected internal override void FixedStep() => Log.Add("system:FixedStep");
    protected internal override void Animate() => Log.Add("system:Animate");
    protected internal override void EndFrame() => Log.Add("system:EndFrame");
}
