using Grillhouse.Platform.Runtime;

namespace Grillhouse.Game.Core;

/// <summary>
/// The notation the player chose, read from the store. Every amount is formatted through it many times a frame, so
/// the stored text is parsed again only when the store hands back another string (a choice, an imported save).
/// </summary>
public sealed class NotationChoice : WorldSystem
{
    private static readonly string[] Names = ["standard", "scientific", "engineering"];

    private string? readText;
    private NumberNotation notation;

    public NumberNotation Notation
    {
        get
        {
            var text = World.Store.readText(SettingsKeys.Notation);
            if (!ReferenceEquals(text, readText))
            {
                notation = Parse(text);
                readText = text;
            }
            return notation;
        }
    }

    public void Choose(NumberNotation chosen) => World.Store.writeText(SettingsKeys.Notation, Names[(int)chosen]);

    private NumberNotation Parse(string text)
    {
        var index = Array.IndexOf(Names, text);
        if (index >= 0)
        {
            return (NumberNotation)index;
        }
        if (text.Length > 0)
        {
            World.Store.ReportUnreadable(SettingsKeys.Notation, "\"" + text + "\" is no notation; amounts are shown in the standard one");
        }
        return NumberNotation.Standard;
    }
}
