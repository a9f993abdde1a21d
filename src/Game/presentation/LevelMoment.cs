using System.Globalization;
using System.Numerics;
using Grillhouse.Platform.Runtime;

namespace Grillhouse.Game.Presentation;

/// <summary>The short "Level N!" that pops in over the game screen and fades when a level is gained; the cue is the award's.</summary>
public sealed class LevelMoment : Component
{
    public required FadingLabel rotulo { get; set; }

    /// <summary>Where it shows, in design units from the middle of the screen.</summary>
    public Vector2 posicao { get; set; }

    public void Mostrar(int nivel) =>
        rotulo.Show(Lingua.Texto("Nível ", "Level ") + nivel.ToString(CultureInfo.InvariantCulture) + "!", posicao);
}
