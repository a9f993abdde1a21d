using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Game.Stations;

/// <summary>
/// Shows the income per second on a label, worked out afresh a few times a second: often enough that a sale
/// price, a level or the boost shows at once to the eye, rarely enough that no frame formats it.
/// </summary>
public sealed class IncomeLine : Component
{
    public const float Interval = 0.5f;

    public required UiText txtRenda { get; set; }

    private float restante;

    protected override void OnEnable()
    {
        restante = 0;
        Atualizar();
    }

    protected override void Update()
    {
        restante -= World.Time.deltaTime;
        if (restante <= 0)
        {
            Atualizar();
        }
    }

    private void Atualizar()
    {
        restante = Interval;
        var texto = RendaAtual.Texto(RendaAtual.PorSegundo(World));
        if (texto != txtRenda.text)
        {
            txtRenda.text = texto;
        }
    }
}
