using Grillhouse.Game.Presentation;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Tweens;

namespace Grillhouse.Game.Stations;

/// <summary>
/// The scene's one station handler: pays every station's income once a second, runs the station panel's buy and
/// upgrade buttons on the current station, and lends its pop and shake to other buying screens.
/// </summary>
public sealed class BuyableStationHandler : Component
{
    private const float IncomeInterval = 1f;

    public Ease tipoAnim { get; set; } = Ease.InOutQuad;
    public float durationOfAnim { get; set; } = 0.2f;

    /// <summary>The station whose volume the player entered last; none at start, and never cleared on leaving.</summary>
    public static BuyableStationManager? currentStation
    {
        get => World.Current.GetSystem<StationSelection>().Current;
        set => World.Current.GetSystem<StationSelection>().Current = value;
    }

    /// <summary>The stations active when the handler started; one made inactive before then is never paid.</summary>
    public List<BuyableStationManager> stands { get; } = [];

    protected override void Start()
    {
        stands.Clear();
        stands.AddRange(World.FindObjectsOfType<BuyableStationManager>());
        InvokeRepeating(ContarStands, IncomeInterval, IncomeInterval);
    }

    /// <summary>What the owned stations pay a second: the sum <see cref="ContarStands"/> adds each second.</summary>
    public double RendaPorSegundo()
    {
        var renda = 0.0;
        foreach (var stand in stands)
        {
            if (stand.TemStation())
            {
                renda += stand.pricePerSecond;
            }
        }
        return renda;
    }

    public void ContarStands()
    {
        foreach (var stand in stands)
        {
            stand.ContarVendasStation();
        }
    }

    /// <summary>Before any station is current the press is refused like a buy the money does not reach.</summary>
    public void CliqueComprarStation(GameObject button) => Answer(button, currentStation?.ComprarStation() ?? Refuse());

    public void CliqueAtualizarStation(GameObject button) => Answer(button, currentStation?.UparStation() ?? Refuse());

    public void AnimarObjeto(GameObject target) => Feedback.Pop(World.Tweens(), target, durationOfAnim, tipoAnim);

    /// <summary>The shake alone: the refusing operation has already played the negative cue.</summary>
    public void AnimacaoNegativa(GameObject target) => Feedback.Shake(World.Tweens(), target, durationOfAnim);

    private void Answer(GameObject button, bool done)
    {
        if (done)
        {
            AnimarObjeto(button);
        }
        else
        {
            AnimacaoNegativa(button);
        }
    }

    private static bool Refuse()
    {
        SoundManager.TocarSomNegativo();
        return false;
    }
}
