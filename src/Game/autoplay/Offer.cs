namespace Grillhouse.Game.Autoplay;

/// <summary>Something the bot could buy now or later: its price, the income per second it adds, and how to buy it.</summary>
/// <param name="What">What it is, to tell offers apart.</param>
/// <param name="Price">Money it costs; 0 when it costs none.</param>
/// <param name="Gain">Money per second it adds.</param>
/// <param name="Take">Presses the buttons that buy it; says whether the purchase went through.</param>
public sealed record Offer(string What, double Price, double Gain, Func<bool> Take)
{
    /// <summary>Income per second bought per unit of money; a free offer comes first.</summary>
    public double Worth => Price <= 0 ? double.PositiveInfinity : Gain / Price;
}
