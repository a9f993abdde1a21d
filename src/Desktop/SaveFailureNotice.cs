using System.Numerics;
using Grillhouse.Desktop.Rendering;
using Grillhouse.Platform.Device;
using Raylib_cs;

namespace Grillhouse.Desktop;

/// <summary>
/// Says over the game, for its first seconds, that the save could not be written (a full disk), in the player's
/// language and the game's font. The store's own message, in English with its details, goes to the log.
/// </summary>
internal sealed class SaveFailureNotice(FontCache fonts)
{
    private const double Seconds = 12;
    private const float FontSize = 20;
    private const float LineHeight = 26;
    // Below the status bar, clear of the game's own bars.
    private const float Top = 150;
    private const float Padding = 12;
    private static readonly Color Background = new(120, 20, 20, 230);

    private readonly List<(string line, float width)> lines = [];
    private string text = "";
    private double until;
    private int laidOutFor = -1;

    /// <summary>The notice in a system language as <see cref="DeviceServices.SystemLanguage"/> names it.</summary>
    public static string Text(string language) => language == SystemLanguage.Portuguese
        ? "Não foi possível salvar o jogo: o disco pode estar cheio. O jogo continua, guarda o que mudou e tenta salvar de novo a cada instante."
        : "The game could not be saved: the disk may be full. The game plays on, keeps what changed and tries to save again all the time.";

    public void Show(string language)
    {
        text = Text(language);
        until = Raylib.GetTime() + Seconds;
        laidOutFor = -1;
    }

    /// <summary>Call between BeginDrawing and EndDrawing, after the interface.</summary>
    public void Draw(int screenWidth)
    {
        if (text.Length == 0 || Raylib.GetTime() > until)
        {
            return;
        }
        if (laidOutFor != screenWidth)
        {
            lines.Clear();
            TextLayout.Lines(text, Math.Min(screenWidth - 60, 900), wrap: true, line => fonts.Measure(line, FontSize, bold: false).X, lines);
            laidOutFor = screenWidth;
        }
        var widest = lines.Max(line => line.width);
        var x = MathF.Round((screenWidth - widest) / 2);
        var box = new Rectangle(x - Padding, Top, widest + 2 * Padding, lines.Count * LineHeight + Padding);
        Raylib.DrawRectangleRounded(box, 0.2f, 6, Background);
        var font = fonts.Get(FontSize, bold: false);
        for (var i = 0; i < lines.Count; i++)
        {
            Raylib.DrawTextEx(font, lines[i].line, new Vector2(x, Top + Padding / 2 + 3 + i * LineHeight), FontSize, fonts.Spacing(FontSize), Color.White);
        }
    }
}
