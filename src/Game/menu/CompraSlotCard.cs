using Grillhouse.Game.Core;
using Grillhouse.Game.Presentation;
using Grillhouse.Platform.Rendering;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Tweens;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Game.Menu;

/// <summary>
/// A menu slot card past slot 0: while the slot is locked it shows the slot's price, coloured by whether the
/// money reaches it, and a tap buys the slot; once owned a tap opens the menu screen. The card's button is
/// the slot's own, which the menu turns off while the slot holds a sandwich.
/// </summary>
public sealed class CompraSlotCard : Component
{
    public int idCard { get; set; } = 1;

    /// <summary>A card that shows no price while locked.</summary>
    public bool isCardSelect { get; set; }

    public required UiImage imgCard { get; set; }
    public Picture? sprLocked { get; set; }
    public Picture? sprEmpty { get; set; }
    public UiText? txtPrecoCartao { get; set; }
    public GameObject? telaCardapio { get; set; }
    public int precoCartao { get; set; }
    public Ease tipoAnim { get; set; } = Ease.OutQuad;
    public float durationOfAnim { get; set; } = 0.2f;
    public Rgba corComDinheiro { get; set; } = Rgba.Green;
    public Rgba corSemDinheiro { get; set; } = Rgba.Red;

    /// <summary>The slot's button, on while the slot is locked so that it can be bought.</summary>
    public UiButton? btnCard { get; set; }

    /// <summary>The menu slots, told of a bought slot so that it turns into an empty one at once.</summary>
    public CardapioManager? cardapio { get; set; }

    public bool Possuido => idCard == 0 || World.Store.readInt(ChaveCompra) == 1;

    // The label's own colour, given back once the price no longer shows.
    private Rgba? corOriginal;

    // The slot's store key, read every fixed step, made again only if the card is given another slot.
    private string? chaveCompra;
    private int chaveCompraDe;

    private string ChaveCompra => chaveCompra is not null && chaveCompraDe == idCard ? chaveCompra : chaveCompra = MenuKeys.OwnCard(chaveCompraDe = idCard);

    protected override void OnEnable() => IniciarCard();

    protected override void FixedUpdate() => AtualizarCorTextos();

    public void IniciarCard()
    {
        if (Possuido)
        {
            return;
        }
        if (!isCardSelect && txtPrecoCartao is not null)
        {
            corOriginal ??= txtPrecoCartao.colour;
            txtPrecoCartao.text = SanduichesManager.FormatarValorParaString(precoCartao);
        }
        SandwichPicture.Show(imgCard, sprLocked);
        btnCard?.enabled = true;
    }

    public void CliqueCard()
    {
        if (Possuido)
        {
            SoundManager.TocarSelectSound();
            AnimacaoCard();
            telaCardapio?.SetActive(true);
            return;
        }
        if (!SanduichesManager.IsTotalBiggerThan(precoCartao))
        {
            AnimacaoNegativa();
            RefusalNotice.NotEnoughMoney(gameObject);
            return;
        }
        SanduichesManager.SubtrairDoTotal(precoCartao);
        World.Store.writeInt(ChaveCompra, 1);
        SandwichPicture.Show(imgCard, sprEmpty);
        if (txtPrecoCartao is not null)
        {
            txtPrecoCartao.text = "-";
            txtPrecoCartao.colour = corOriginal ?? txtPrecoCartao.colour;
        }
        cardapio?.PreencherVazio(idCard);
        SoundManager.TocarSomCompra();
        AnimacaoCard();
    }

    /// <summary>Runs every fixed step, so the colour follows a sale within one step.</summary>
    public void AtualizarCorTextos()
    {
        if (Possuido || isCardSelect || txtPrecoCartao is null)
        {
            return;
        }
        txtPrecoCartao.colour = SanduichesManager.IsTotalBiggerThan(precoCartao) ? corComDinheiro : corSemDinheiro;
    }

    public void AnimacaoCard() => Feedback.Pop(World.Tweens(), gameObject, durationOfAnim, tipoAnim);

    public void AnimacaoNegativa()
    {
        SoundManager.TocarSomNegativo();
        Feedback.Shake(World.Tweens(), gameObject, durationOfAnim);
    }
}
