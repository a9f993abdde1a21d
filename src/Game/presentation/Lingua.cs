using Grillhouse.Platform.Device;
using Grillhouse.Platform.Runtime;

namespace Grillhouse.Game.Presentation;

/// <summary>Picks the Portuguese text on a Portuguese device and the English one everywhere else.</summary>
public static class Lingua
{
    public static bool IsPortuguese => World.Current.Device.SystemLanguage == SystemLanguage.Portuguese;

    public static string Texto(string portugues, string english) => IsPortuguese ? portugues : english;
}
