using Grillhouse.Platform.Runtime;

namespace Grillhouse.Game.Onboarding;

/// <summary>Lets a button open a web address; the device refuses anything but http and https.</summary>
public sealed class IrParaSite : Component
{
    public string URL { get; set; } = "";

    public void GoToSite() => World.Device.WebLinks.Open(URL);
}
