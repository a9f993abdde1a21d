using Grillhouse.Game.Core;
using Grillhouse.Platform.Device;
using Grillhouse.Platform.Runtime;

namespace Grillhouse.Game.Settings;

/// <summary>
/// The language the player picked in the game, kept in the store: the device's (or the command line's), Portuguese
/// or English. Texts are made in a language once, so a new pick takes hold as the scenes are made again.
/// </summary>
public sealed class LanguageChoice : WorldSystem
{
    /// <summary>What the store holds for each choice, in the order the settings button steps through them.</summary>
    private static readonly string[] Codes = ["", "pt", "en"];

    private string? deviceLanguage;

    /// <summary>The index of the choice in force: 0 for the device's language.</summary>
    public int Index => Math.Max(0, Array.IndexOf(Codes, World.Store.readText(SettingsKeys.Language)));

    /// <summary>At start, when the command line named no language: the stored pick, if any, replaces the device's.</summary>
    public void ApplyStored()
    {
        deviceLanguage ??= World.Device.SystemLanguage;
        var stored = World.Store.readText(SettingsKeys.Language);
        if (Array.IndexOf(Codes, stored) > 0)
        {
            World.Device.SystemLanguage = SystemLanguage.FromOverride(stored);
        }
        else if (stored.Length > 0)
        {
            World.Store.ReportUnreadable(SettingsKeys.Language, "\"" + stored + "\" is no language; the device's is used");
        }
    }

    /// <summary>Keeps the pick and makes it the language of every text made from now on.</summary>
    public void Choose(int index)
    {
        deviceLanguage ??= World.Device.SystemLanguage;
        World.Store.writeText(SettingsKeys.Language, Codes[index]);
        World.Device.SystemLanguage = index == 0 ? deviceLanguage : SystemLanguage.FromOverride(Codes[index]);
    }
}
