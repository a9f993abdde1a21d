using Grillhouse.Platform.Runtime;

namespace Grillhouse.Platform.Tests.Runtime;

/// <summary>Runs a test's own code once at the start of the next frame, where input systems run button handlers.</summary>
internal sealed class InputHook : WorldSystem
{
    public Action? Next { get; set; }

    protected internal override void BeginFrame()
    {
        var next = Next;
        Next = null;
        next?.Invoke();
    }
}
