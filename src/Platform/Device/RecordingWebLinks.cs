namespace Grillhouse.Platform.Device;

/// <summary>Opens nothing: keeps the addresses it was asked to open, refusing the same ones the desktop refuses.</summary>
public sealed class RecordingWebLinks : IWebLinks
{
    private readonly List<string> opened = [];

    public IReadOnlyList<string> Opened => opened;

    public bool Open(string url)
    {
        if (!WebAddress.TryParse(url, out var address))
        {
            return false;
        }

        opened.Add(address.AbsoluteUri);
        return true;
    }
}
