using System.Globalization;
using Grillhouse.Game.Presentation;
using Grillhouse.Game.Progression;
using Grillhouse.Platform.Rendering;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Tweens;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Game.Floor;

/// <summary>
/// The skin screen: previous and next step through the looks; one the level has reached is worn and saved at once,
/// a locked one shows the level it needs and changes nothing. The preview starts again from the worn look each time
/// the screen opens, so leaving it on a locked look loses nothing.
/// </summary>
public sealed class MudadorSkins : Component
{
    public PlayerSkinLoader? playerSkin { get; set; }

    /// <summary>The screen's previews, indexed as the cook's skins.</summary>
    public List<GameObject> skins { get; } = [];

    public List<int> lvlToUnlock { get; } = [];
    public GameObject? crdLocked { get; set; }
    public UiText? txtLevelToUnlock { get; set; }

    /// <summary>The previewed look's name, in the player's language, indexed as the previews.</summary>
    public UiText? txtNomeSkin { get; set; }
    public List<string> nomesSkins { get; } = [];

    public int idAtual { get; set; }

    /// <summary>The face of the button that opens the screen, showing the worn look's picture from <see cref="fotosSkins"/>.</summary>
    public UiImage? imgBotaoSkin { get; set; }
    public List<Picture> fotosSkins { get; } = [];

    protected override void OnEnable()
    {
        idAtual = SkinKeys.Worn(World.Store, skins.Count);
        AtualizarSkin(idAtual);
        crdLocked?.SetActive(false);
    }

    /// <summary>Bound to the previous (-1) and next (+1) buttons.</summary>
    public void CliquePrevNext(int valor)
    {
        if (skins.Count == 0)
        {
            return;
        }
        idAtual += valor;
        if (idAtual < 0)
        {
            idAtual = skins.Count - 1;
        }
        else if (idAtual >= skins.Count)
        {
            idAtual = 0;
        }
        AtualizarSkin(idAtual);

        var level = lvlToUnlock[idAtual];
        if (LevelUpManager.Nivel(World.Store) >= level)
        {
            crdLocked?.SetActive(false);
            World.Store.writeInt(SkinKeys.SkinAtual, idAtual);
            playerSkin?.AtualizarSkin(idAtual);
            MostrarNoBotao(idAtual);
            SoundManager.TocarSelectSound();
            return;
        }
        crdLocked?.SetActive(true);
        if (txtLevelToUnlock is not null)
        {
            txtLevelToUnlock.text = "Level " + level.ToString(CultureInfo.InvariantCulture) + "!";
        }
        SoundManager.TocarSomNegativo();
        if (crdLocked is not null)
        {
            Feedback.Shake(World.Tweens(), crdLocked);
        }
    }

    /// <summary>Puts the worn look's picture on the opening button.</summary>
    public void MostrarNoBotao(int id)
    {
        if (imgBotaoSkin is not null && id < fotosSkins.Count)
        {
            imgBotaoSkin.picture = fotosSkins[id];
        }
    }

    private void AtualizarSkin(int id)
    {
        for (var i = 0; i < skins.Count; i++)
        {
            skins[i].SetActive(i == id);
        }
        if (txtNomeSkin is not null && id < nomesSkins.Count)
        {
            txtNomeSkin.text = nomesSkins[id];
        }
    }
}
