using System.Numerics;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Tweens;

namespace Grillhouse.Game.Presentation;

/// <summary>
/// A notification pop-up that runs its own life on every showing: it grows in with a buzz and the reward cue, stays
/// a few seconds, shrinks away with the back cue and hides (unless its scene data leaves the close to its button). Motion is the same at every quality level. Hidden early
/// by its own button, it drops what it had scheduled, so a later showing is never cut short by an earlier one.
/// </summary>
public sealed class ZoomerPopUp : Component
{
    private Action? tocarSom;
    private Action? animarFechar;
    private Action? desativarPopUp;

    public Ease tipoAnimAbrir { get; set; } = Ease.InOutQuint;
    public Ease tipoAnimFechar { get; set; } = Ease.InOutBack;

    /// <summary>Seconds before each tween and before the cue.</summary>
    public float delayOfAnim { get; set; } = 0.05f;

    public float durationOfAnim { get; set; } = 0.3f;

    /// <summary>Seconds from the showing to the start of the close.</summary>
    public float delayToClosePopUp { get; set; } = 3f;

    /// <summary>
    /// Off for a pop-up that carries a button to close it: it grows in with its buzz and cue and then waits for
    /// the press, so a player who looks away a moment still sees what was won.
    /// </summary>
    public bool fechaSozinho { get; set; } = true;

    protected override void Awake()
    {
        tocarSom = TocarSom;
        animarFechar = AnimarFechar;
        desativarPopUp = DesativarPopUp;
    }

    protected override void OnEnable() => AnimarAbrir();

    protected override void OnDisable()
    {
        CancelInvoke();
        World.Tweens().Cancel(gameObject);
        transform.localScale = Vector3.One;
    }

    private void AnimarAbrir()
    {
        var tweens = World.Tweens();
        tweens.Cancel(gameObject);
        transform.localScale = Vector3.Zero;
        tweens.ScaleTo(gameObject, Vector3.One, durationOfAnim, tipoAnimAbrir, delayOfAnim);
        Invoke(tocarSom!, delayOfAnim);
        if (fechaSozinho)
        {
            Invoke(animarFechar!, delayToClosePopUp);
        }
    }

    private void TocarSom()
    {
        World.Device.Vibrator.Vibrate();
        SoundManager.TocarDailyRewardSound();
    }

    private void AnimarFechar() =>
        World.Tweens().ScaleTo(gameObject, Vector3.Zero, durationOfAnim, tipoAnimFechar, delayOfAnim, desativarPopUp);

    private void DesativarPopUp()
    {
        SoundManager.TocarBackSound();
        gameObject.SetActive(false);
    }
}
