using System.Numerics;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Tweens;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Game.Presentation;

/// <summary>
/// A label shown for a moment: it appears where it is told (popping in when <see cref="popIn"/> is set), rises a
/// little while it fades out, then hides. Shown again while it plays, it starts over. Its group lets the pointer
/// through, so it never takes a click meant for what lies beneath.
/// </summary>
public sealed class FadingLabel : Component
{
    private const float PopSeconds = 0.3f;
    private static readonly Vector3 PopFrom = new(0.4f);

    private readonly Action<float> setAlpha;
    private readonly Action hide;

    public FadingLabel()
    {
        // Made once, so a label shown at every sale allocates only its tweens.
        setAlpha = SetAlpha;
        hide = Hide;
    }

    public required UiText texto { get; set; }
    public required UiGroup grupo { get; set; }

    /// <summary>Seconds from appearing to gone.</summary>
    public float duracao { get; set; } = 1.5f;

    /// <summary>Design units it rises over its whole life.</summary>
    public float subida { get; set; } = 24;

    public bool popIn { get; set; }

    /// <summary>Shows the text with its pivot at a point of its parent, in design units.</summary>
    public void Show(string text, Vector2 position)
    {
        var tweens = World.Tweens();
        tweens.Cancel(gameObject);
        texto.text = text;
        transform.localPosition = new(position.X, position.Y, 0);
        transform.localScale = popIn ? PopFrom : Vector3.One;
        grupo.alpha = 1;
        gameObject.SetActive(true);
        if (popIn)
        {
            tweens.ScaleTo(gameObject, Vector3.One, PopSeconds, Ease.OutBack);
        }
        tweens.MoveLocalTo(gameObject, new(position.X, position.Y - subida, 0), duracao, Ease.OutCubic);
        // Cubic in: readable for most of its life, then gone quickly.
        tweens.ValueTo(1, 0, duracao, setAlpha, Ease.InCubic, onComplete: hide, owner: gameObject);
    }

    private void SetAlpha(float alpha) => grupo.alpha = alpha;

    private void Hide() => gameObject.SetActive(false);
}
