namespace Grillhouse.Platform.Device;

public interface IWebLinks
{
    /// <summary>Opens a web address in the user's browser. False when the address was refused or could not be opened.</summary>
    bool Open(string url);
}
