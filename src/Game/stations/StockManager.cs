using System.Globalization;
using Grillhouse.Game.Core;
using Grillhouse.Game.Presentation;
using Grillhouse.Game.Progression;
using Grillhouse.Platform.Rendering;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Tweens;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Game.Stations;

/// <summary>
/// The store room for deliveries: its level caps what the delivery service gathers while the game is closed and
/// sets how many stock boxes stand in the room. The boxes are laid out once at start, so a level bought during play
/// shows in the room only when the scene starts again.
/// </summary>
public sealed class StockManager : Component
{
    public const string BoxTag = "Caixas";
    public const string LevelKey = "lvlStock";

    private const int MinimumBoxes = 2;

    public int precoParaUpar { get; set; } = 2500;
    public const int DefaultLevelCap = 50;

    public int levelCap { get; set; } = DefaultLevelCap;
    public required UiText txtCurrentLevel { get; set; }
    public required UiText txtPrecoParaUpar { get; set; }
    public Rgba corSemDinheiro { get; set; } = Rgba.Red;
    public Rgba corComDinheiro { get; set; } = Rgba.Green;
    public required GameObject telaUparEstoque { get; set; }

    /// <summary>Says in words what the maximum on the level line means.</summary>
    public UiText? txtLimite { get; set; }

    public Ease tipoAnim { get; set; } = Ease.InOutQuad;
    public float durationOfAnim { get; set; } = 0.2f;

    public List<GameObject> objetosParaAtivarem { get; } = [];

    private int Nivel => StoredRange.Level(World.Store, LevelKey, levelCap);

    /// <summary>The most the delivery service may gather while the game is closed at a stock level.</summary>
    public static int MaximoEntregas(int nivel) => 5000 + 500 * nivel;

    protected override void Start()
    {
        IniciarCaixas();
        PreencherUI();
    }

    protected override void Update()
    {
        if (telaUparEstoque.activeInHierarchy)
        {
            txtPrecoParaUpar.colour = SanduichesManager.IsTotalBiggerThan(PrecoProximoUpgrade()) ? corComDinheiro : corSemDinheiro;
        }
    }

    public float PrecoProximoUpgrade() => precoParaUpar + precoParaUpar / 3f * Nivel;

    public void PreencherUI()
    {
        var nivel = Nivel;
        txtPrecoParaUpar.text = SanduichesManager.FormatarValorParaString(PrecoProximoUpgrade());
        var maximo = SanduichesManager.FormatarValorParaString(MaximoEntregas(nivel));
        txtCurrentLevel.text = nivel >= levelCap
            ? "LvL MAX! - " + maximo + "!"
            : "LvL " + nivel.ToString(CultureInfo.InvariantCulture) + " - Max " + maximo + "!";
        if (txtLimite is not null)
        {
            txtLimite.text = Lingua.Texto($"Guarda até {maximo} de ganhos enquanto você está fora", $"Holds up to {maximo} of earnings while you are away");
        }
    }

    /// <summary>Two boxes stand even at level 0, so the room never looks abandoned.</summary>
    public void IniciarCaixas()
    {
        objetosParaAtivarem.Clear();
        objetosParaAtivarem.AddRange(World.FindAllWithTag(BoxTag));
        foreach (var caixa in objetosParaAtivarem)
        {
            caixa.SetActive(false);
        }
        var mostradas = Math.Max(MinimumBoxes, (int)MathF.Round((float)Nivel / levelCap * objetosParaAtivarem.Count, MidpointRounding.ToEven));
        foreach (var caixa in objetosParaAtivarem.Take(mostradas))
        {
            caixa.SetActive(true);
        }
    }

    /// <summary>A press at the cap still counts toward the "upStock" missions. A stock level gives no experience.</summary>
    public void UparStation(GameObject button)
    {
        var nivel = Nivel;
        var preco = PrecoProximoUpgrade();
        if (SanduichesManager.IsTotalBiggerThan(preco) && nivel < levelCap)
        {
            SanduichesManager.SubtrairDoTotal(preco);
            World.Store.writeInt(LevelKey, nivel + 1);
            PreencherUI();
            SoundManager.TocarUpStand();
            DailyMissionsCollect.ContarMissao("upStock", 1);
            AnimarObjeto(button);
            return;
        }
        if (nivel >= levelCap)
        {
            DailyMissionsCollect.ContarMissao("upStock", 1);
        }
        else
        {
            RefusalNotice.NotEnoughMoney(button);
        }
        AnimacaoNegativa(button);
    }

    public void AnimarObjeto(GameObject target) => Feedback.Pop(World.Tweens(), target, durationOfAnim, tipoAnim);

    public void AnimacaoNegativa(GameObject target)
    {
        SoundManager.TocarSomNegativo();
        Feedback.Shake(World.Tweens(), target, durationOfAnim);
    }
}
