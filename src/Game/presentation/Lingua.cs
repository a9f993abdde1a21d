using Grillhouse.Platform.Device;
using Grillhouse.Platform.Runtime;

namespace Grillhouse.Game.Presentation;

/// <summary>Picks the Portuguese text on a Portuguese device and the English one everywhere else.</summary>
public static class Lingua
{
    public static bool IsPortuguese => EhPortugues(World.Current.Device.SystemLanguage);

    /// <summary>
    /// The one language rule, for a system language as the device names it: Portuguese texts for "Portuguese",
    /// English for every other language. The language override reaches here already turned into such a name.
    /// </summary>
    public static bool EhPortugues(string lingua) => lingua == SystemLanguage.Portuguese;

    public static string Texto(string portugues, string english) => IsPortuguese ? portugues : english;
}
