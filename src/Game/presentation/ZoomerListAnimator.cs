using System.Collections;
using System.Numerics;
using Grillhouse.Platform.Rendering;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Tweens;

namespace Grillhouse.Game.Presentation;

/// <summary>
/// On a list's container: each time the list opens, its entries grow from nothing one after another, staggered by
/// their index. With <see cref="UseOptimization"/> the entries are instead shown one at a time by a timed sequence,
/// and hidden when the list closes. The lowest quality level drops the growth: entries show as they are, or one
/// at a time in the one-at-a-time mode. Entries rest at unit scale.
/// </summary>
public sealed class ZoomerListAnimator : Component
{
    /// <summary>Seconds between two entries in the one-at-a-time mode.</summary>
    public const float SecondsPerEntry = 0.166f;

    private static readonly WaitForSeconds entryWait = new(SecondsPerEntry);

    public Ease tipoAnim { get; set; } = Ease.InOutQuad;

    /// <summary>Used instead of the ease when <see cref="tipoAnim"/> is <see cref="Ease.Custom"/>, except one at a time.</summary>
    public AnimationCurve? animCurve { get; set; }

    /// <summary>Seconds before the first entry grows.</summary>
    public float delayOfAnim { get; set; } = 0.05f;

    /// <summary>Seconds of one entry's growth.</summary>
    public float durationOfAnim { get; set; } = 0.3f;

    /// <summary>Extra seconds of delay per entry index.</summary>
    public float delayOfNextCard { get; set; } = 0.05f;

    public bool UseOptimization { get; set; }

    protected override void OnEnable()
    {
        if (World.Quality().entranceAnimations)
        {
            AnimarLista(PegarChilds());
        }
        else if (UseOptimization)
        {
            StartSequence(UmPorVezSemAnimacao(PegarChilds()));
        }
    }

    protected override void OnDisable()
    {
        if (UseOptimization)
        {
            DesativarTudo(PegarChilds());
        }
    }

    /// <summary>A copy, so that entries added or moved while the list opens do not disturb its motion.</summary>
    private List<GameObject> PegarChilds() => [.. transform.children.Select(child => child.gameObject)];

    private void AnimarLista(List<GameObject> children)
    {
        if (children.Count == 0)
        {
            return;
        }
        if (UseOptimization)
        {
            StartSequence(UmPorVez(children));
            return;
        }
        var tweens = World.Tweens();
        var curve = tipoAnim == Ease.Custom ? animCurve : null;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            tweens.Cancel(child);
            child.transform.localScale = Vector3.Zero;
            tweens.ScaleTo(child, Vector3.One, durationOfAnim, tipoAnim, delayOfAnim + delayOfNextCard * i, curve: curve);
        }
    }

    private IEnumerator UmPorVez(List<GameObject> children)
    {
        var tweens = World.Tweens();
        foreach (var child in children)
        {
            child.transform.localScale = Vector3.Zero;
            child.SetActive(true);
            tweens.Cancel(child);
            tweens.ScaleTo(child, Vector3.One, durationOfAnim, tipoAnim);
            yield return entryWait;
        }
    }

    private static IEnumerator UmPorVezSemAnimacao(List<GameObject> children)
    {
        foreach (var child in children)
        {
            child.SetActive(true);
            yield return entryWait;
        }
    }

    private static void DesativarTudo(List<GameObject> children)
    {
        foreach (var child in children)
        {
            child.SetActive(false);
        }
    }
}
