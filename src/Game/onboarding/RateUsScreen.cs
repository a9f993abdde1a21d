using Grillhouse.Game.Core;
using Grillhouse.Game.Presentation;
using Grillhouse.Platform.Device;
using Grillhouse.Platform.Runtime;

namespace Grillhouse.Game.Onboarding;

/// <summary>
/// Counts the starts of the game scene and brings up the rating card on every fifth one, in its turn among the
/// pop-ups, until the player rates or declines for good. Without a store page to open, the card never shows.
/// </summary>
public sealed class RateUsScreen : Component
{
    public const int Every = 5;

    public string oneLink { get; set; } = "";
    public GameObject? crdRateUs { get; set; }

    protected override void Start()
    {
        var store = World.Store;
        var count = StoredRange.Read(store, OnboardingKeys.RateUs, OnboardingKeys.RateUsAnswered, int.MaxValue);
        if (count == OnboardingKeys.RateUsAnswered)
        {
            return;
        }
        StoredCounter.Raise(store, OnboardingKeys.RateUs);
        count = store.readInt(OnboardingKeys.RateUs);
        // Without a store page there is nothing a rating could be given on, so the card would be a dead end.
        if (count % Every == 0 && crdRateUs is not null && WebAddress.TryParse(oneLink, out _))
        {
            FilaDePopUps.Mostrar(crdRateUs);
        }
    }

    /// <summary>Later: the count goes on, so the card returns five starts on.</summary>
    public void CliqueRatearDps() => crdRateUs?.SetActive(false);

    public void RatearAgora()
    {
        World.Store.writeInt(OnboardingKeys.RateUs, OnboardingKeys.RateUsAnswered);
        crdRateUs?.SetActive(false);
        World.Device.WebLinks.Open(oneLink);
    }

    public void NaoMostrarNovamente()
    {
        crdRateUs?.SetActive(false);
        World.Store.writeInt(OnboardingKeys.RateUs, OnboardingKeys.RateUsAnswered);
    }
}
