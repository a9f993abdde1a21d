using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Game.Presentation;

/// <summary>
/// A fixed label's two texts, written into the label on its object once, when the object is made: a change of the
/// device language shows on the next launch, as every other text of the game does.
/// </summary>
public sealed class TranslateText : Component
{
    public string PalavraIngles { get; set; } = "";
    public string PalavraPortugues { get; set; } = "";

    /// <summary>The system language's name when the label was made ("Portuguese", "English" ...).</summary>
    public string lingua { get; private set; } = "";

    public UiText? txt { get; private set; }

    /// <summary>Puts the two texts on a label and writes the one for the device's language at once.</summary>
    public static TranslateText On(UiText label, string portugues, string ingles) =>
        label.gameObject.AddComponent(new TranslateText { PalavraPortugues = portugues, PalavraIngles = ingles });

    protected override void Awake()
    {
        lingua = World.Device.SystemLanguage;
        txt = gameObject.GetComponent<UiText>();
        TranslateImg();
    }

    private void TranslateImg()
    {
        if (txt is not null)
        {
            txt.text = Lingua.EhPortugues(lingua) ? PalavraPortugues : PalavraIngles;
        }
    }
}
