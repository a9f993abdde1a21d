using Grillhouse.Game.Core;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Store;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Game.Presentation;

/// <summary>
/// Tells the player, in their language, what the store found wrong with the save: each notice is a banner over the
/// game for <see cref="SegundosNaTela"/> seconds, stacked oldest first; notices beyond the banners wait their turn.
/// The banners let every click through. Each scene's board shows the store's notices afresh.
/// </summary>
public sealed class AvisoSave : Component
{
    public const float SegundosNaTela = 12;

    /// <summary>The banners, top first, each hidden until it holds a notice.</summary>
    public GameObject[] faixas { get; set; } = [];

    /// <summary>The wrapping label inside each banner.</summary>
    public UiText[] textos { get; set; } = [];

    private readonly List<(string Texto, double Ate)> naTela = [];
    private readonly Queue<string> esperando = new();
    private int lidos;

    protected override void Update()
    {
        // The store's list only grows, so its count says whether anything is new.
        var notices = World.Store.Notices;
        while (lidos < notices.Count)
        {
            esperando.Enqueue(Texto(notices[lidos++]));
        }
        var agora = World.Time.time;
        var mudou = false;
        for (var i = naTela.Count - 1; i >= 0; i--)
        {
            if (agora >= naTela[i].Ate)
            {
                naTela.RemoveAt(i);
                mudou = true;
            }
        }
        while (naTela.Count < faixas.Length && esperando.Count > 0)
        {
            naTela.Add((esperando.Dequeue(), agora + SegundosNaTela));
            mudou = true;
        }
        if (mudou)
        {
            Pintar();
        }
    }

    private void Pintar()
    {
        for (var i = 0; i < faixas.Length; i++)
        {
            var mostrada = i < naTela.Count;
            faixas[i].SetActive(mostrada);
            if (mostrada)
            {
                textos[i].text = naTela[i].Texto;
            }
        }
    }

    /// <summary>A notice as the player reads it, in the device's language.</summary>
    public static string Texto(SaveNotice notice) => notice.Kind switch
    {
        SaveNoticeKind.StartedAfresh when notice.CopyPath is { } path => Lingua.Texto(
            $"Não foi possível ler o jogo salvo; ele foi guardado como {path} e um novo jogo começou.",
            $"The save could not be read; it was kept as {path} and a new game started."),
        SaveNoticeKind.StartedAfresh => Lingua.Texto(
            "Não foi possível ler o jogo salvo; um novo jogo começou.",
            "The save could not be read; a new game started."),
        SaveNoticeKind.CopiedAside => Lingua.Texto(
            $"Uma cópia do jogo salvo foi guardada como {notice.CopyPath}.",
            $"A copy of the save was kept as {notice.CopyPath}."),
        SaveNoticeKind.ValueMended => Lingua.Texto(
            $"Um valor do jogo salvo (\"{notice.Key}\": {notice.Detail}) estava fora do que pode valer e conta como {notice.Used} até o jogo gravá-lo de novo.",
            $"A value in the save (\"{notice.Key}\": {notice.Detail}) was outside what it can be and counts as {notice.Used} until the game writes it again."),
        _ when notice.Key == SanduichesManager.TotalKey => Lingua.Texto(
            $"O dinheiro do jogo salvo ({FormaGuardada(notice)}) não pôde ser lido e vale $0.00 por enquanto; uma cópia do jogo salvo é guardada antes que ele mude.",
            $"The money in the save ({FormaGuardada(notice)}) could not be read and counts as $0.00 for now; a copy of the save is kept before it changes."),
        _ when notice.Key == SanduichesManager.InvestedKey => Lingua.Texto(
            $"O dinheiro já investido do jogo salvo ({FormaGuardada(notice)}) não pôde ser lido e vale $0.00 por enquanto; uma cópia do jogo salvo é guardada antes que ele mude.",
            $"The money invested in the save ({FormaGuardada(notice)}) could not be read and counts as $0.00 for now; a copy of the save is kept before it changes."),
        _ => Lingua.Texto(
            $"Um valor do jogo salvo (\"{notice.Key}\": {notice.Detail}) não pôde ser lido e conta como vazio por enquanto; uma cópia do jogo salvo é guardada antes que ele mude.",
            $"A value in the save (\"{notice.Key}\": {notice.Detail}) could not be read and counts as empty for now; a copy of the save is kept before it changes."),
    };

    /// <summary>The quoted stored text a reason opens with (the ledger's do), else the whole reason.</summary>
    private static string FormaGuardada(SaveNotice notice)
    {
        var detail = notice.Detail;
        var end = detail.StartsWith('"') ? detail.LastIndexOf('"') : -1;
        return end > 0 ? detail[..(end + 1)] : detail;
    }
}
