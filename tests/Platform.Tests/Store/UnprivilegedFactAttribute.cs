namespace Grillhouse.Platform.Tests.Store;

/// <summary>A test that needs the store probe to run without root's rights; skipped, with the reason, where it cannot.</summary>
public sealed class UnprivilegedFactAttribute : FactAttribute
{
    public UnprivilegedFactAttribute()
    {
        if (StoreProbe.NeedsToDropRights && StoreProbe.Setpriv == null)
        {
            Skip = "The tests run as root, who may write a read-only file, and setpriv is not there to run the probe as another user.";
        }
    }
}
