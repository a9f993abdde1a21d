/*
 * Checks the save-failure notice in two ways: its wording for a given language, and its look once
 * drawn. The wording test needs no window. The drawing test runs its work through the shared
 * window, draws one frame on black, reads the screen back and counts red and white pixels.
 */
using Grillhouse.Desktop.Rendering;
using Grillhouse.Platform.Device;
using Raylib_cs;

namespace Grillhouse.Desktop.Tests.Ui;

/// <summary>The window's notice of a save that cannot be written while playing.</summary>
[Collection("Window")]
[Trait("Category", "Window")]
public sealed class SaveFailureNoticeTests(WindowFixture window)
{
    /// <summary>
    /// The Spanish row pins the fallback: a language with no wording of its own gets the English
    /// one.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.Portuguese, "Não foi possível salvar o jogo")]
    [InlineData(SystemLanguage.English, "The game could not be saved")]
    [InlineData("Spanish", "The game could not be saved")]
    public void The_notice_speaks_the_players_language(string language, string opening) =>
        Assert.StartsWith(opening, SaveFailureNotice.Text(language));

    [SkippableFact]
    public void The_notice_draws_its_letters_on_a_red_band_below_the_status_bar()
    {
        window.Require();
        window.Run(() =>
        {
            using var fonts = new FontCache();
            var notice = new SaveFailureNotice(fonts);
            notice.Show(SystemLanguage.Portuguese);
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            notice.Draw(WindowFixture.Width);
            // Raylib holds queued shapes until the frame ends, so without this flush the image
            // would lack the notice.
            Rlgl.DrawRenderBatchActive();
            var frame = Raylib.LoadImageFromScreen();
            Raylib.EndDrawing();
            try
            {
                var (red, white) = (0, 0);
                for (var y = 150; y < 230; y++)
                {
                    for (var x = 0; x < WindowFixture.Width; x++)
                    {
                        var p = Raylib.GetImageColor(frame, x, y);
                        // A white pixel fails the green limit of 40, so letters are not counted as
                        // band.
                        red += p.R > 90 && p.G < 40 ? 1 : 0;
                        white += p.R > 200 && p.G > 200 && p.B > 200 ? 1 : 0;
                    }
                }
                Assert.True(red > 10_000, $"only {red} pixels of the band");
                Assert.True(white > 500, $"only {white} pixels of letters");
            }
            finally
            {
                Raylib.UnloadImage(frame);
            }
        });
    }
}
