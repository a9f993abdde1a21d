namespace Grillhouse.Game.Settings;

/// <summary>Why a save file was refused, in both of the game's languages; nothing was changed.</summary>
public sealed record SaveFileRefusal(string Portugues, string English)
{
    public string In(bool portuguese) => portuguese ? Portugues : English;
}
