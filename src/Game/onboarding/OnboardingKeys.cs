namespace Grillhouse.Game.Onboarding;

/// <summary>The store keys of the first-visit hints and the rating prompt.</summary>
public static class OnboardingKeys
{
    /// <summary>Followed by a screen's id: 1 once that screen's hint has shown.</summary>
    public const string TutoTela = "tutoTela";

    /// <summary>Starts counted so far, or <see cref="RateUsAnswered"/>.</summary>
    public const string RateUs = "RateUs";

    /// <summary>The player rated or asked never to be asked again: the count stops for good.</summary>
    public const int RateUsAnswered = -1;

    /// <summary>1 once the hint that the first station is within reach has shown.</summary>
    public const string StationHint = "dicaEstacao";

    public static string Hint(string idTela) => TutoTela + idTela;
}
