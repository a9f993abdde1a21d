using System.Globalization;
using Grillhouse.Game.Core;
using Grillhouse.Game.Presentation;
using Grillhouse.Game.Progression;
using Grillhouse.Platform.Rendering;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Tweens;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Game.Menu;

/// <summary>
/// The four menu slots of the game screen: each loaded slot prepares its sandwich over and over and sells it
/// when its timer completes; the popularity boost doubles every sale while it runs. Also fills the slot-choice
/// screen and places the sandwich chosen there. Nothing is cached from the store: a level bought elsewhere
/// counts from the next frame.
/// </summary>
public sealed class CardapioManager : Component
{
    private const float BoostSeconds = 60f;
    /// <summary>How much faster each staff level prepares, as a share of the plain pace.</summary>
    public const float StaffBonus = 0.05f;

    public Gradient gradienteBarraPreparo { get; set; } = Gradient.Between(Rgba.White, Rgba.White);
    public Gradient gradientPopularidade { get; set; } = Gradient.Between(Rgba.White, Rgba.White);
    public UiImage? slPopularidade { get; set; }

    /// <summary>Slot background by rarity; entry 0 also colours an empty slot.</summary>
    public Rgba[] coresNiveis { get; set; } = [];

    public UiImage[] imgFundoCrd { get; set; } = [];
    public UiImage[] imgSanduiche { get; set; } = [];
    public UiImage[] slTempoParaVender { get; set; } = [];
    public UiImage[] imgsTelaSelecionePosicao { get; set; } = [];
    public UiText[] txtPrecosTelaCarregarPosicao { get; set; } = [];
    public UiText[] txtPrecosPrincipal { get; set; } = [];
    public UiButton[] botoesPosicaoParaCarregar { get; set; } = [];

    /// <summary>Each slot card's own button: on while the slot stands empty, its "+" opens the menu screen.</summary>
    public UiButton[] botoesVazio { get; set; } = [];

    public SaleFloaters? flutuantesVenda { get; set; }
    public UiText[] txtNivelSanduiche { get; set; } = [];
    public Picture? sprEmpty { get; set; }
    public Picture? sprLocked { get; set; }
    public GameObject? telaEscolhaPosicao { get; set; }

    /// <summary>The menu screen, opened from the game screen's menu button.</summary>
    public GameObject? telaCardapio { get; set; }

    public GameObject? crdPopularidade { get; set; }
    public Ease tipoAnim { get; set; } = Ease.OutQuad;
    public float durationOfAnim { get; set; } = 0.2f;
    public Rgba corComDinheiro { get; set; } = Rgba.Green;
    public Rgba corSemDinheiro { get; set; } = Rgba.Red;

    /// <summary>Preparation seconds of each slot's sandwich; 0 for a slot that sells nothing.</summary>
    public float[] tempoParaSanduiche { get; private set; } = [];

    /// <summary>Preparation done on each slot's current unit, in seconds sped up by the staff.</summary>
    public float[] auxTempos { get; private set; } = [];

    public float[] precosVendaSanduiche { get; private set; } = [];
    public float multPopularidade { get; private set; } = 1;

    /// <summary>The sandwich waiting for a slot on the slot-choice screen.</summary>
    public Sanduiche? sandAux { get; private set; }

    private string[] chavesSlot = [];
    private string[] chavesCompra = [];
    private string[] chavesNivel = [];

    // The labels are rewritten only when what they show changes (or someone else wrote them), so a frame
    // formats no text unless a price or a level moved.
    private float[] precoMostrado = [];
    private string?[] textoPreco = [];
    private string?[] textoVenda = [];
    private int[] nivelMostrado = [];
    private string?[] textoNivel = [];

    protected override void Start()
    {
        IniciarVariaveis();
        CarregarVendasExistentes();
    }

    protected override void Update()
    {
        AtualizarNiveis();
        ContarProducaoSanduiche();
        ContadorPopularidade();
    }

    public void IniciarVariaveis()
    {
        var slots = imgFundoCrd.Length;
        tempoParaSanduiche = new float[slots];
        auxTempos = new float[slots];
        precosVendaSanduiche = new float[slots];
        chavesSlot = [.. Enumerable.Range(0, slots).Select(MenuKeys.SandCarregado)];
        chavesCompra = [.. Enumerable.Range(0, slots).Select(MenuKeys.OwnCard)];
        chavesNivel = [.. Enumerable.Range(0, SanduichesManager.listaSanduiches.Count).Select(MenuKeys.NivelSanduiche)];
        precoMostrado = [.. Enumerable.Repeat(float.NaN, txtPrecosPrincipal.Length)];
        textoPreco = new string?[txtPrecosPrincipal.Length];
        textoVenda = new string?[txtPrecosPrincipal.Length];
        nivelMostrado = new int[txtNivelSanduiche.Length];
        textoNivel = new string?[txtNivelSanduiche.Length];
    }

    public void CarregarVendasExistentes()
    {
        for (var i = 0; i < imgFundoCrd.Length; i++)
        {
            if (SanduicheGuardado(i) is { } sanduiche)
            {
                PreencherUIBotao(i, sanduiche);
            }
            else if (SlotDisponivel(i))
            {
                PreencherVazio(i);
            }
        }
    }

    /// <summary>Loads a sandwich into a slot; whatever the slot was preparing is dropped and the new unit starts from 0.</summary>
    public void PreencherUIBotao(int idCrd, Sanduiche sanduiche)
    {
        World.Store.writeInt(ChaveSlot(idCrd), sanduiche.idSanduiche);
        imgFundoCrd[idCrd].colour = coresNiveis[sanduiche.nivelRaridadeSanduiche];
        SandwichPicture.Show(imgSanduiche[idCrd], sanduiche, coresNiveis);
        tempoParaSanduiche[idCrd] = sanduiche.tempoPreparoSanduiche;
        auxTempos[idCrd] = 0;
        precosVendaSanduiche[idCrd] = sanduiche.precoSanduiche;
        slTempoParaVender[idCrd].fillAmount = 1;
        slTempoParaVender[idCrd].colour = gradienteBarraPreparo.Evaluate(1);
        txtNivelSanduiche[idCrd].colour = corComDinheiro;
        MostrarBotaoVazio(idCrd, false);
    }

    /// <summary>An empty slot prepares nothing, so its bar stays empty; its "+" is the way to the menu.</summary>
    public void PreencherVazio(int idCrd)
    {
        imgFundoCrd[idCrd].colour = coresNiveis[0];
        SandwichPicture.Show(imgSanduiche[idCrd], sprEmpty);
        slTempoParaVender[idCrd].fillAmount = 0;
        MostrarBotaoVazio(idCrd, true);
    }

    /// <summary>Opens the menu screen with the select cue and a pop of what was pressed: the menu button or an empty slot.</summary>
    public void AbrirCardapio(GameObject pressionado)
    {
        SoundManager.TocarSelectSound();
        AnimarObjeto(pressionado);
        telaCardapio?.SetActive(true);
    }

    public void AtualizarNiveis()
    {
        for (var i = 0; i < txtNivelSanduiche.Length; i++)
        {
            if (SanduicheGuardado(i) is { } sanduiche)
            {
                MostrarNivel(i, NivelDe(sanduiche.idSanduiche));
            }
            else if (SlotDisponivel(i))
            {
                MostrarNivel(i, -1);
            }
        }
    }

    public void ContarProducaoSanduiche()
    {
        var store = World.Store;
        var dt = World.Time.deltaTime;
        var staff = (float)StoredRange.Level(store, MenuKeys.StaffLevel, ManagementKeys.LevelCap);
        for (var i = 0; i < tempoParaSanduiche.Length; i++)
        {
            var tempo = tempoParaSanduiche[i];
            if (tempo == 0)
            {
                continue;
            }
            auxTempos[i] += dt + dt * StaffBonus * staff;
            var barra = slTempoParaVender[i];
            barra.fillAmount = (tempo - auxTempos[i]) / tempo;
            barra.colour = gradienteBarraPreparo.Evaluate(barra.fillAmount);
            MostrarPreco(i, ValorDaUnidade(i));
            if (auxTempos[i] >= tempo)
            {
                Vender(i);
            }
        }
    }

    public void ContadorPopularidade()
    {
        var store = World.Store;
        var restante = store.readFloat(MenuKeys.BoostTimer);
        // Written so that a NaN, which only a damaged save can hold, is no boost either rather than one for ever.
        if (!(restante > 0))
        {
            crdPopularidade?.SetActive(false);
            multPopularidade = 1;
            return;
        }
        if (slPopularidade is not null)
        {
            slPopularidade.fillAmount = restante / store.readFloat(MenuKeys.BoostLength);
            slPopularidade.colour = gradientPopularidade.Evaluate(slPopularidade.fillAmount);
        }
        crdPopularidade?.SetActive(true);
        multPopularidade = 2;
        store.writeFloat(MenuKeys.BoostTimer, restante - World.Time.deltaTime);
    }

    /// <summary>Spends a bolt on a 60-second boost; refused while one runs or without bolts.</summary>
    public void CliqueDarTempoDePopularidade(GameObject botaoDarPopularidade)
    {
        var store = World.Store;
        if (store.readFloat(MenuKeys.BoostTimer) > 0)
        {
            AnimacaoNegativa(botaoDarPopularidade);
            return;
        }
        if (StoredRange.Count(store, MenuKeys.Bolts) <= 0)
        {
            AnimacaoNegativa(botaoDarPopularidade);
            RefusalNotice.NotEnoughBolts(botaoDarPopularidade);
            return;
        }
        store.writeFloat(MenuKeys.BoostTimer, BoostSeconds);
        store.writeFloat(MenuKeys.BoostLength, BoostSeconds);
        StoredCounter.Raise(store, MenuKeys.Bolts, -1);
        SoundManager.TocarSomPopularidade();
        DailyMissionsCollect.ContarMissao("boostSale", 1);
        AnimarObjeto(botaoDarPopularidade);
    }

    /// <summary>Opens the slot-choice screen for a sandwich, each slot showing what it sells at its unboosted price, empty, or locked.</summary>
    public void CliqueParaAbrirTela(Sanduiche sand)
    {
        sandAux = sand;
        for (var i = 0; i < botoesPosicaoParaCarregar.Length; i++)
        {
            var figura = imgsTelaSelecionePosicao[i];
            if (tempoParaSanduiche[i] != 0)
            {
                figura.picture = imgSanduiche[i].picture;
                figura.colour = imgSanduiche[i].colour;
                botoesPosicaoParaCarregar[i].interactable = true;
                txtPrecosTelaCarregarPosicao[i].text = SanduichesManager.FormatarValorParaString(ValorSemBoost(i));
            }
            else if (SlotDisponivel(i))
            {
                SandwichPicture.Show(figura, sprEmpty);
                botoesPosicaoParaCarregar[i].interactable = true;
                txtPrecosTelaCarregarPosicao[i].text = "";
            }
            else
            {
                botoesPosicaoParaCarregar[i].interactable = false;
                SandwichPicture.Show(figura, sprLocked);
                txtPrecosTelaCarregarPosicao[i].text = "";
            }
        }
        telaEscolhaPosicao?.SetActive(true);
    }

    /// <summary>Places the sandwich chosen on the slot-choice screen in a slot.</summary>
    public void CarregarSanduicheNaPosicao(int id)
    {
        if (sandAux is not null)
        {
            PreencherUIBotao(id, sandAux);
        }
    }

    public void AnimarObjeto(GameObject go) => Feedback.Pop(World.Tweens(), go, durationOfAnim, tipoAnim);

    public void AnimacaoNegativa(GameObject go)
    {
        SoundManager.TocarSomNegativo();
        Feedback.Shake(World.Tweens(), go, durationOfAnim);
    }

    private void Vender(int i)
    {
        // The time past the sale counts towards the next one, so sales keep their pace at any frame rate; a frame
        // longer than a whole preparation (a stall) sells one unit and drops the rest.
        var sobra = auxTempos[i] - tempoParaSanduiche[i];
        auxTempos[i] = sobra < tempoParaSanduiche[i] ? sobra : 0;
        var fundo = imgFundoCrd[i].gameObject;
        if (!World.Tweens().IsTweening(fundo))
        {
            AnimarObjeto(fundo);
        }
        SanduichesManager.SomarAoTotal(ValorDaUnidade(i));
        StoredCounter.Raise(World.Store, MenuKeys.TotalSold);
        SoundManager.TocarSomSandVendido();
        if (textoVenda[i] is { } venda)
        {
            flutuantesVenda?.Mostrar(i, venda);
        }
        DailyMissionsCollect.ContarMissao("burgerSell", 1);
    }

    private float ValorDaUnidade(int i) => multPopularidade * ValorSemBoost(i);

    /// <summary>
    /// What the loaded slots earn a second at their current prices (and the boost, while it runs, unless left out),
    /// with the staff at <paramref name="nivelFuncionarios"/>: each sells one unit per preparation time, sped up by the staff.
    /// </summary>
    public double RendaPorSegundo(int nivelFuncionarios, bool comBoost = true)
    {
        var velocidade = 1 + StaffBonus * nivelFuncionarios;
        var renda = 0.0;
        for (var i = 0; i < tempoParaSanduiche.Length; i++)
        {
            if (tempoParaSanduiche[i] != 0)
            {
                renda += (double)(comBoost ? ValorDaUnidade(i) : ValorSemBoost(i)) * velocidade / tempoParaSanduiche[i];
            }
        }
        return renda;
    }

    /// <summary>What the slots earn a second now, at the staff level bought.</summary>
    public double RendaPorSegundo() => RendaPorSegundo(StoredRange.Level(World.Store, MenuKeys.StaffLevel, ManagementKeys.LevelCap));

    /// <summary>The base price plus 5 % of it per level of the sandwich the slot holds.</summary>
    private float ValorSemBoost(int i)
    {
        var preco = precosVendaSanduiche[i];
        var nivel = (float)NivelDe(World.Store.readInt(ChaveSlot(i)));
        return preco + preco * Sanduiche.BonusPorNivel * nivel;
    }

    /// <summary>
    /// The catalogue sandwich stored for a slot, or null. An id the catalogue no longer has (it shrank since the
    /// id was stored) counts as no sandwich, so the slot shows empty and sells nothing.
    /// </summary>
    private Sanduiche? SanduicheGuardado(int i)
    {
        var store = World.Store;
        var chave = ChaveSlot(i);
        if (!store.contains(chave))
        {
            return null;
        }
        var id = store.readInt(chave);
        var catalogo = SanduichesManager.listaSanduiches;
        return id >= 0 && id < catalogo.Count ? catalogo[id] : null;
    }

    /// <summary>Slot 0 always; another once bought, or once it held a sandwich the catalogue no longer has.</summary>
    private bool SlotDisponivel(int i)
    {
        if (i == 0 || World.Store.readInt(i < chavesCompra.Length ? chavesCompra[i] : MenuKeys.OwnCard(i)) == 1)
        {
            return true;
        }
        var chave = ChaveSlot(i);
        return World.Store.contains(chave) && World.Store.readInt(chave) != MenuKeys.NoSandwich;
    }

    /// <summary>Shows "LvL " and a level, or nothing for a level below 0 (an available, empty slot).</summary>
    private void MostrarNivel(int i, int nivel)
    {
        var rotulo = txtNivelSanduiche[i];
        if (textoNivel[i] is { } escrito && nivelMostrado[i] == nivel && ReferenceEquals(rotulo.text, escrito))
        {
            return;
        }
        nivelMostrado[i] = nivel;
        textoNivel[i] = nivel < 0 ? "" : "LvL " + nivel.ToString(CultureInfo.InvariantCulture);
        rotulo.text = textoNivel[i]!;
    }

    private void MostrarPreco(int i, float valor)
    {
        var rotulo = txtPrecosPrincipal[i];
        if (textoPreco[i] is { } escrito && precoMostrado[i] == valor && ReferenceEquals(rotulo.text, escrito))
        {
            return;
        }
        precoMostrado[i] = valor;
        textoPreco[i] = SanduichesManager.FormatarValorParaString(valor);
        // The sale's floating text, made here rather than at every sale.
        textoVenda[i] = "+" + textoPreco[i];
        rotulo.text = textoPreco[i]!;
    }

    private void MostrarBotaoVazio(int i, bool vazio)
    {
        if (i < botoesVazio.Length)
        {
            botoesVazio[i].enabled = vazio;
        }
    }

    private string ChaveSlot(int i) => i < chavesSlot.Length ? chavesSlot[i] : MenuKeys.SandCarregado(i);

    private int NivelDe(int id) => StoredRange.Level(World.Store, ChaveNivel(id), MenuKeys.SandwichLevelCap);

    private string ChaveNivel(int id) => id >= 0 && id < chavesNivel.Length ? chavesNivel[id] : MenuKeys.NivelSanduiche(id);
}
