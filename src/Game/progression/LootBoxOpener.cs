using System.Collections;
using Grillhouse.Game.Presentation;
using Grillhouse.Platform.Audio;
using Grillhouse.Platform.Runtime;

namespace Grillhouse.Game.Progression;

/// <summary>
/// The opening display of one chest kind: each time its object is shown, the opening sound, then the burst after
/// 0.3 s, then the cards and the collect button 0.25 s later. Hidden, it puts everything away so the next opening starts clean.
/// </summary>
public sealed class LootBoxOpener : Component
{
    public const float BurstDelay = 0.3f;
    public const float CardsDelay = 0.25f;

    public GameObject? explosion { get; set; }
    public GameObject? fundoBg { get; set; }
    public GameObject? btnColetar { get; set; }
    public AudioClip? somAbriu { get; set; }
    public GameObject[] crdsBau { get; set; } = [];

    protected override void OnEnable() => StartSequence(AnimarExplosao());

    protected override void OnDisable()
    {
        explosion?.SetActive(false);
        btnColetar?.SetActive(false);
        foreach (var card in crdsBau)
        {
            card.SetActive(false);
        }
    }

    private IEnumerator AnimarExplosao()
    {
        SoundManager.PlaySound(somAbriu, 1f);
        yield return new WaitForSeconds(BurstDelay);
        explosion?.SetActive(true);
        yield return new WaitForSeconds(CardsDelay);
        MexerNosCrds(true);
    }

    public void MexerNosCrds(bool v)
    {
        fundoBg?.SetActive(v);
        SoundManager.TocarSomCardPopUp();
        foreach (var card in crdsBau)
        {
            card.SetActive(v);
        }
        btnColetar?.SetActive(v);
    }
}
