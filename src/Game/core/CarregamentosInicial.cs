using System.Collections;
using Grillhouse.Platform.Rendering;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Game.Core;

/// <summary>The loading screen: keeps the display awake, waits a second, then loads the game scene while the bar fills.</summary>
public sealed class CarregamentosInicial : Component
{
    public UiImage? sl { get; set; }
    public UiText? txt { get; set; }
    public string TelaParaIr { get; set; } = "Main";
    public string telaFinalAux { get; private set; } = "";

    protected override void Start()
    {
        World.GetSystem<Screen>().sleepTimeout = Screen.NeverSleep;
        telaFinalAux = TelaParaIr;
        if (txt is not null)
        {
            txt.text = Porcentagem(0);
        }
        StartSequence(CarregarCena());
    }

    private IEnumerator CarregarCena()
    {
        yield return new WaitForSeconds(1f);
        if (!World.Scenes.Has(telaFinalAux))
        {
            // A missing scene is a build fault; say so on the screen instead of hanging at 0 %.
            World.Device.Log.Error($"The loading screen was set to open \"{telaFinalAux}\", which is no scene.");
            if (txt is not null)
            {
                txt.text = $"\"{telaFinalAux}\"?";
            }
            yield break;
        }
        var load = World.Scenes.LoadAsync(telaFinalAux);
        while (!load.isDone)
        {
            var shown = Math.Clamp(load.progress / 0.9f, 0f, 1f);
            if (txt is not null)
            {
                txt.text = Porcentagem(shown);
            }
            if (sl is not null)
            {
                sl.fillAmount = shown;
            }
            yield return null;
        }
    }

    /// <summary>The share loaded as the label shows it, in the device's number form: "45.50% " or "45,50% ".</summary>
    private string Porcentagem(float shown) => (shown * 100f).ToString("F2", World.Device.Culture) + "% ";
}
