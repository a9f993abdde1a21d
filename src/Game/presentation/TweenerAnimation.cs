using System.Numerics;
using Grillhouse.Platform.Rendering;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Tweens;

namespace Grillhouse.Game.Presentation;

/// <summary>
/// A screen element that grows (and may slide) in each time it is shown and shrinks before its close hides it.
/// The lowest quality level shows it at once; the close still shrinks. Hidden by any other way, mid-motion or not,
/// it is left at rest, and <see cref="Mostrar"/> during the shrink keeps it open, whole.
/// </summary>
public sealed class TweenerAnimation : Component
{
    private Action? afterShrink;

    /// <summary>Hidden when the close finishes; null hides the element itself.</summary>
    public GameObject? objetoParaDesativar { get; set; }

    public Ease tipoAnim { get; set; } = Ease.InOutQuad;

    /// <summary>Used instead of the ease when <see cref="tipoAnim"/> is <see cref="Ease.Custom"/>.</summary>
    public AnimationCurve? animCurve { get; set; }

    public float delayOfAnim { get; set; } = 0.05f;

    /// <summary>Seconds of the growth and of the closing shrink.</summary>
    public float durationOfAnim { get; set; } = 0.3f;

    public float delayOfMove { get; set; } = 0.05f;
    public float durationOfMove { get; set; } = 0.3f;

    /// <summary>Where the slide starts and ends, in world position.</summary>
    public Vector3 posicaoInicial { get; set; }

    public Vector3 posicaoFinal { get; set; }

    public bool MoveAnimation { get; set; }
    public bool growAnimation { get; set; } = true;

    /// <summary>The element's scale when it was made: the growth's target and its scale at rest.</summary>
    public Vector3 tamanhoInicial { get; private set; }

    /// <summary>True from the close control's press until the element is hidden.</summary>
    public bool fechando { get; private set; }

    private GameObject Alvo => objetoParaDesativar ?? gameObject;

    protected override void Awake()
    {
        tamanhoInicial = transform.localScale;
        afterShrink = DesativarDepoisDaAnim;
    }

    protected override void OnEnable()
    {
        if (World.Quality().entranceAnimations)
        {
            Animar();
        }
    }

    protected override void OnDisable() => Repousar();

    /// <summary>Bound to the element's close controls: shrinks it from where it stands, then hides it.</summary>
    public void DesativarObjeto()
    {
        var tweens = World.Tweens();
        tweens.Cancel(gameObject);
        fechando = true;
        tweens.ScaleTo(gameObject, Vector3.Zero, durationOfAnim, Ease.InOutQuad, onComplete: afterShrink);
    }

    /// <summary>Shows what the close hides; during a shrink it calls the close off and the element stands whole at once.</summary>
    public void Mostrar()
    {
        if (fechando)
        {
            Repousar();
            return;
        }
        Alvo.SetActive(true);
    }

    private void Animar()
    {
        var tweens = World.Tweens();
        tweens.Cancel(gameObject);
        var curve = tipoAnim == Ease.Custom ? animCurve : null;
        if (MoveAnimation)
        {
            transform.position = posicaoInicial;
            tweens.MoveTo(gameObject, posicaoFinal, durationOfMove, tipoAnim, delayOfMove, curve: curve);
        }
        if (growAnimation)
        {
            transform.localScale = Vector3.Zero;
            tweens.ScaleTo(gameObject, tamanhoInicial, durationOfAnim, tipoAnim, delayOfAnim, curve: curve);
        }
    }

    private void DesativarDepoisDaAnim()
    {
        Alvo.SetActive(false);
        Repousar();
    }

    /// <summary>Stops any motion and leaves the element as it stands at rest, ready for the next showing.</summary>
    private void Repousar()
    {
        World.Tweens().Cancel(gameObject);
        fechando = false;
        transform.localScale = tamanhoInicial;
        if (MoveAnimation)
        {
            transform.position = posicaoFinal;
        }
    }
}
